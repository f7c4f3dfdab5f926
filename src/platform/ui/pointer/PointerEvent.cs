namespace Corvanth.Platform;

/// <summary>What one pointer is doing, for the components under it. The same object is used again for its next event.</summary>
public sealed class PointerEvent
{
    /// <summary><see cref="InputPointer.MouseId"/> for the mouse; fingers count from 0.</summary>
    public int Id { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>Pixels from the window's bottom left corner.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that the pointer is on now, which during a drag is seldom the pressed one.</summary>
    public SceneObject? Under { get; internal set; }

    /// <summary>Notches; up is positive.</summary>
    public float Scroll { get; internal set; }
}
