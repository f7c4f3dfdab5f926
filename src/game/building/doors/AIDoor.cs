using Corvanth.Building;

namespace Corvanth;

/// <summary>Holds the doors below it open while an enemy is near them.</summary>
public sealed class AIDoor : Component
{
    /// <summary>The box, in its own frame, within which an enemy holds the doors open.</summary>
    public Bounds m_Bounds;

    /// <summary>Seconds between two looks.</summary>
    public float Interval = 0.1f;

    /// <summary>The layers of what counts as an enemy near the doors.</summary>
    public LayerMask Mask;

    public readonly Value<bool> inAi = new(false);

    private BigDoor? bigdoor;
    private Door? door;

    protected override void OnStart()
    {
        (door, bigdoor) = (GetInChildren<Door>(), GetInChildren<BigDoor>());
        inAi.AddChangeListener(OnChanged_InAi);
        Run(Watch());
    }

    private IEnumerable<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            inAi.Set(!Overlaps.Box(Object, m_Bounds, Mask).IsEmpty);
        }
    }

    private void OnChanged_InAi()
    {
        if (inAi.Get())
        {
            door?.OpenDoor();
            bigdoor?.OpenDoor();
        }
        else
        {
            bigdoor?.CloseDoor();
            door?.CloseDoor();
        }
    }
}
