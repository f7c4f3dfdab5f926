namespace Corvanth;

/// <summary>
/// Moves liquid between the held container and the store that is aimed at, a step at a time, until it is stopped.
/// </summary>
public sealed class LiquidTransfer(Component owner, PlayerEventHandler player, AudioSource? sound)
{
    public enum Direction { Pour, Draw }

    private Routine? _passes;

    /// <summary>The store under the crosshair, if it holds the same kind of liquid as the held container.</summary>
    public ILiquidStore? AimedStore =>
        player.EquippedItem.Get() is { } item && item.HasProperty("Liquid Value") &&
        player.RaycastData.Get() is { } met && met.GameObject.Exists && met.GameObject.Get<ILiquidStore>() is { } store &&
        store.LiquidCapacity > 0f && store.LiquidKind == item.GetPropertyValue("Liquid Type")?.String
            ? store
            : null;

    /// <summary>Moves the first step at once, and another every so many seconds.</summary>
    public void Start(Direction direction, int step, float seconds)
    {
        Stop();
        if (!Pass(direction, step))
            return;

        sound?.Play();
        _passes = owner.Run(LaterPasses(direction, step, seconds));
    }

    public void Stop()
    {
        _passes?.Stop();
        sound?.Stop();
    }

    private IEnumerable<Wait> LaterPasses(Direction direction, int step, float seconds)
    {
        do
        {
            yield return Wait.Seconds(seconds);
        }
        while (Pass(direction, step));

        Stop();
    }

    /// <summary>Moves whole units, no more than the source holds or the target has room for. False if that is none.</summary>
    private bool Pass(Direction direction, int step)
    {
        if (AimedStore is not { } store)
            return false;

        var item = player.EquippedItem.Get()!;
        var held = item.GetPropertyValue("Liquid Value")!;
        int roomInItem = (item.GetPropertyValue("Liquid Max")?.Int.Current ?? 0) - held.Int.Current;
        int movable = direction == Direction.Pour
            ? Math.Min(held.Int.Current, (int)(store.LiquidCapacity - store.LiquidAmount))
            : Math.Min((int)store.LiquidAmount, roomInItem);
        if (movable <= 0)
            return false;

        int poured = Math.Min(step, movable) * (direction == Direction.Pour ? 1 : -1);
        store.LiquidAmount += poured;
        held.SetInt(held.Int.Current - poured);
        return true;
    }
}
