namespace Corvanth;

/// <summary>Turns its object clear while another is switched off, for parts of the display that have to keep running.</summary>
public sealed class ShownWith : Component
{
    public required SceneObject leader;

    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame() => _group.SetShown(leader.Active);
}
