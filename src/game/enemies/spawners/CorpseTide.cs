namespace Corvanth;

/// <summary>An alarm that, once pulled, keeps calling a horde to the ring round it, until both vanish.</summary>
public sealed class CorpseTide : InteractableObject
{
    private const float SmallestRing = 3f;

    /// <summary>Zombies kept alive at once.</summary>
    public int m_MaxCount = 3;

    /// <summary>Seconds until the first of them come, and from one topping up to the next.</summary>
    public float m_SpawnInterval = 30f;

    /// <summary>Whether they are made its children; else they stand at the scene's top.</summary>
    public bool m_MakeAgentsChildren = true;
    /// <summary>Each is drawn from these.</summary>
    public List<Template> m_Templates = [];
    /// <summary>Metres of the ring on which they appear, at least 3.</summary>
    public float m_GroupRadius = 10f;

    /// <summary>Seconds from the pull to the end.</summary>
    public float delay = 600f;

    /// <summary>The alarm, started when it is pulled.</summary>
    public AudioSource? AudioSource;

    public bool IsStart { get; private set; }

    public IReadOnlyList<AIEventHandler> AliveAgents => Brood.Alive;

    private Brood<AIEventHandler> Brood => field ??= new(this);

    public override void OnInteract(PlayerEventHandler player)
    {
        if (IsStart)
            return;

        IsStart = true;
        this.Repeat(m_SpawnInterval, SpawnAi);
        Object.Remove(delay);
        AudioSource?.Play();
    }

    private void SpawnAi()
    {
        float radius = Math.Max(m_GroupRadius, SmallestRing);
        for (int missing = m_MaxCount - Brood.Alive.Count; missing > 0; missing--)
            Brood.Place(m_Templates, Spawning.PointOnRing(Object.Position, radius), m_MakeAgentsChildren ? Object : null);
    }
}
