namespace Corvanth;

/// <summary>Brings a workbench to life while the player crafts beside it.</summary>
public sealed class BenchBustle : PlayerBehaviour
{
    private const float CheckSeconds = 0.5f;
    private const float ReachMetres = 4f;

    /// <summary>What it shows and turns while an order is being crafted within 4 metres of it.</summary>
    public required WorkEffects effects;

    protected override void OnStart()
    {
        if (Scene.Find<CraftingQueue>() is { } queue)
            Every(0f, CheckSeconds, () => effects.Show(queue.IsBusy && IsPlayerNear()));
    }

    private bool IsPlayerNear() => Vector3.Distance(Player.Object.Position, Object.Position) < ReachMetres;
}
