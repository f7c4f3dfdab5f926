/*
 * Draws matching meshes at full detail on one set of sheets and, for a small selection, their
 * coarser levels on another. Both go through ContactSheet, which picks the grid for the first; the
 * second uses a fixed one.
 */
namespace Corvanth.Tools;

/// <summary>Contact sheets of the meshes whose name or file matches, with their triangle counts. It needs no display.</summary>
public sealed class ModelGallery : Gallery
{
    public override string Name => "models";

    protected override void Draw(string directory, string filter)
    {
        using Playtest game = Playtest.Begin();
        List<Mesh> meshes = Content.All<Mesh>().FindAll(mesh => Matches(mesh.Name, filter) || Matches(mesh.Source!.File, filter));
        ContactSheet.Save(meshes.ConvertAll(mesh => (mesh.Name, Level(mesh, 0))), Path.Combine(directory, "models"));
        // Beyond 12 meshes the coarser levels are left out.
        if (meshes.Count > 12)
            return;

        // Level 0 is already on the first sheets, so this starts at 1: a mesh with three levels
        // adds two pictures, one with a single level none.
        var far = meshes.SelectMany(mesh => Enumerable.Range(1, mesh.Levels.Length - 1)
            .Select(level => ($"{mesh.Name} from {mesh.Levels[level].Distance:0} m", Level(mesh, level))));
        var sheet = new ContactSheet(8, 6);
        foreach ((string name, List<PosedMesh> level) in far)
            sheet.Add($"{name} ({level[0].Mesh.Levels[level[0].Level].TriangleCount})", level, MeshPainter.ThreeQuarters);
        sheet.Save(Path.Combine(directory, "far"));
    }

    private static List<PosedMesh> Level(Mesh mesh, int level) => [new PosedMesh(mesh, Matrix4x4.Identity, Colour.White, level)];
}
