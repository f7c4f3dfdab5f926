namespace Corvanth.Platform;

/// <summary>
/// Has the walkable surface of a rectangle round this object built as the scene opens, on the workers and a few tiles a
/// frame, for ground that many agents will soon cross at once, such as the town that a wave is about to walk.
/// </summary>
public sealed class NavPrepare : Component
{
    /// <summary>Metres across, east to west and north to south, with the object in the middle.</summary>
    public Vector2 size = new(64f);

    protected override void OnStart()
    {
        var half = (size / 2f).AtHeight(0f);
        Navigation.Prepare(Object.Position - half, Object.Position + half);
    }
}
