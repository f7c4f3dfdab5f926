namespace Corvanth.Tools;

/// <summary>Contact sheets of the templates whose name or file matches, with all their models. It needs no display.</summary>
public sealed class TemplateGallery : Gallery
{
    public override string Name => "templates";

    protected override void Draw(string directory, string filter)
    {
        using Playtest game = Playtest.Begin();
        var shown = Content.All<Template>()
            .Where(template => Matches(template.Name, filter) || Matches(template.Source!.File, filter))
            .Select(template => (template.Name, Meshes: MeshPainter.MeshesOf(template.Root)))
            .Where(template => template.Meshes.Sum(posed => posed.Mesh.Vertices.Length) > 0);
        ContactSheet.Save([.. shown], Path.Combine(directory, "templates"));
    }
}
