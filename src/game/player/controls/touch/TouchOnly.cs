namespace Corvanth;

/// <summary>Keeps its object clear, and out of the pointer's way, unless the game is played by touch.</summary>
public sealed class TouchOnly : Component
{
    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame() => _group.SetShown(Input.TouchMode);
}
