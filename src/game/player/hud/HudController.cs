namespace Corvanth;

/// <summary>A frame that hides by deactivating its object. Death only turns it clear.</summary>
public sealed class HudController : HudFrame
{
    protected override void SetShown(bool shown) => Object.Active = shown;

    protected override void SetAlive(bool alive) => Group.Alpha = alive ? 1f : 0f;
}
