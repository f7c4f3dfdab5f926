namespace Corvanth;

/// <summary>Turns its object clear while the mouse steers the view, for controls that are of no use without a pointer.</summary>
public sealed class ShownWithPointer : Component
{
    /// <summary>Shown in its place, to say how to get at it.</summary>
    public SceneObject? hint;

    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame()
    {
        _group.SetShown(!Input.PointerIsCaptured);
        hint?.Active = Input.PointerIsCaptured;
    }
}
