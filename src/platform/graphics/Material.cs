namespace Corvanth.Platform;

/// <summary>A look laid over a mesh's own colours. Models share it, so a change shows on all that wear it.</summary>
public sealed class Material : Asset
{
    /// <summary>Multiplies the mesh's colours. One that is partly clear makes the model translucent.</summary>
    public Colour colour = Colour.White;

    /// <summary>From 0 to 1: how far <see cref="colour"/> paints over the mesh's colours instead of tinting them.</summary>
    public float cover;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colours whatever the light.</summary>
    public float glow;

    /// <summary>Light given off on top of all that.</summary>
    public Colour emission = Colour.Black;

    /// <summary>How far the wind moves the model, in metres for each metre above its origin.</summary>
    public float sway;

    /// <summary>
    /// It is not seen, and neither is anything behind it in the same view, so the view underneath shows through: a scope's lens.
    /// </summary>
    public bool peephole;
}
