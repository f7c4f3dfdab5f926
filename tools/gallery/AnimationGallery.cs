/*
 * Poses a template at eight moments of a clip and lays the poses out as a row of a contact sheet.
 * Draw picks the clips and shares one sheet among them; AddStrips samples a clip on an inactive
 * instance of its template, keeps the meshes of every pose, and then adds one strip for each view.
 * The sampling is finished before anything is added, because the framing needs the bounds of all
 * the poses.
 */
namespace Corvanth.Tools;

/// <summary>A strip of frames for each clip whose name or file matches, on the template it names. It needs no display.</summary>
public sealed class AnimationGallery : Gallery
{
    private const int Frames = 8;
    private const int RowsPerSheet = 7;

    /// <summary>Up to this many clips are also shown from the front.</summary>
    private const int FewClips = 3;

    private static readonly Vector3 Side = new(0f, 262f, 0f);
    private static readonly Vector3 Front = new(8f, 200f, 0f);

    public override string Name => "animations";

    protected override void Draw(string directory, string filter)
    {
        using Playtest game = Playtest.Stage();
        // Clips without shownOn are left out, as AddStrips needs it to find a template.
        List<AnimationClip> clips = Content.All<AnimationClip>()
            .FindAll(clip => clip.shownOn is not null && (Matches(clip.Name, filter) || Matches(clip.Source!.File, filter)));
        // As many columns as frames, so that each strip fills exactly one row.
        var sheet = new ContactSheet(Frames, RowsPerSheet);
        foreach (AnimationClip clip in clips)
            AddStrips(sheet, clip, clips.Count <= FewClips ? [Side, Front] : [Side]);
        sheet.Save(Path.Combine(directory, "animations"));
    }

    private static void AddStrips(ContactSheet sheet, AnimationClip clip, Vector3[] views)
    {
        SceneObject subject = Content.Get<Template>(clip.shownOn!).CreateInactive();
        Animated player = subject.GetInChildren<Animated>(true) ?? subject.Add(new ClipPlayer());
        List<(string Caption, List<PosedMesh> Meshes)> frames = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            // A loop ends where it began, so it is divided by 8 and stops at 0.875; other clips
            // are divided by 7, so that the last frame is the end itself.
            float fraction = frame / (clip.loop ? Frames : Frames - 1f);
            player.Sample(clip, fraction);
            // The meshes are listed at once: MeshesOf is lazy, and the next Sample poses the same
            // subject again.
            frames.Add((frame == 0 ? clip.Name : $"{fraction * clip.Duration:0.00} s", [.. MeshesOf(subject)]));
        }

        // One box around all frames gives the whole strip the same framing, so that movement
        // between frames stays visible.
        Bounds whole = frames.SelectMany(frame => frame.Meshes)
            .SelectMany(posed => posed.Mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, posed.Pose)))
            .Aggregate(Bounds.Empty, (box, point) => box.Including(point));
        foreach (Vector3 view in views)
        {
            foreach ((string caption, List<PosedMesh> meshes) in frames)
                sheet.Add(caption, [.. meshes, GroundLine(whole)], view, whole);
        }
    }

    /// <summary>The subject is never activated, so that none of its rules run; its own flags say what is shown.</summary>
    private static IEnumerable<PosedMesh> MeshesOf(SceneObject part)
    {
        // A disabled model hides only itself, while an inactive child hides everything below it.
        // The root's own Active flag is not consulted.
        if (part.Get<Model>() is { Enabled: true, Mesh: { } mesh } model)
            yield return new PosedMesh(mesh, part.WorldMatrix, model.Tint);
        foreach (PosedMesh posed in part.Children.Where(child => child.Active).SelectMany(MeshesOf))
            yield return posed;
    }

    /// <summary>Shows whether feet float or sink.</summary>
    private static PosedMesh GroundLine(Bounds whole)
    {
        // A thin black strip with its top edge at height zero, two box depths long and a hundredth
        // of the box's height thick.
        var builder = new MeshBuilder { Colour = Colour.Black };
        var start = new Vector3(0f, 0f, whole.Centre.Z - whole.Size.Z);
        Vector3 end = start + Vector3.Forward * whole.Size.Z * 2f;
        Vector3 down = Vector3.Up * -0.01f * whole.Size.Y;
        builder.Quad(start, end, end + down, start + down);
        // The same strip wound the other way, so that it has a face towards either side.
        builder.Quad(end, start, start + down, end + down);
        return new PosedMesh(builder.ToMesh(), Matrix4x4.Identity, Colour.White);
    }
}
