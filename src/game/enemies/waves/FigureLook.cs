namespace Corvanth;

/// <summary>Gives the figure above it the meshes and colours of another, so that one skeleton serves many bodies.</summary>
public sealed class FigureLook : EntityBehaviour, IMadeAhead
{
    /// <summary>The figure whose meshes and colours it takes, part by part of the same name.</summary>
    public required Template figure;

    private bool _isDressed;

    protected override void OnCreate() => MakeAhead();

    public void MakeAhead()
    {
        if (!_isDressed)
            Dress(Entity.Object, figure.Root);
        _isDressed = true;
    }

    private static void Dress(SceneObject part, SceneObject pattern)
    {
        if (part.Get<Model>() is { } model && pattern.Get<Model>() is { } wanted)
            (model.Mesh, model.Tint) = (wanted.Mesh, wanted.Tint);

        foreach (var child in pattern.Children)
        {
            if (part.Find(child.Name) is { } same)
                Dress(same, child);
        }
    }
}
