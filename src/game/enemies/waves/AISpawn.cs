namespace Corvanth;

/// <summary>What one wave is made of.</summary>
public sealed class SpawnTemplates
{
    /// <summary>How many zombies the wave has.</summary>
    public int count;
    /// <summary>The zombies that it is made of, one picked at random for each.</summary>
    public List<Template> m_Templates = [];
}

/// <summary>Places a wave of zombies, one at a time, and counts how many are left.</summary>
public sealed class AISpawn : Component
{
    /// <summary>Puts the zombies under this object, rather than at the top of the scene.</summary>
    public bool m_MakeAgentsChildren = true;

    /// <summary>One for each wave.</summary>
    public List<SpawnTemplates> m_SpawnTemplates = [];

    /// <summary>Metres round this object within which they are placed.</summary>
    public float m_GroupRadius = 10f;

    /// <summary>Seconds from one to the next.</summary>
    public float m_SpawnInterval = 1f;

    /// <summary>The most that live at once.</summary>
    public int MaxSpawnCount = 50;

    private SpawnTemplates _wave = new();
    private DelayedCall? m_Spawn;
    private int _lostBeforeWave;

    /// <summary>How many of the wave have been placed.</summary>
    public int SpawnOut { get; private set; }

    public int DeahCount => Brood.Lost - _lostBeforeWave;

    /// <summary>How many of the wave live or are still to come.</summary>
    public int m_SpawnSurplus => _wave.count - DeahCount;

    public IReadOnlyList<AIEventHandler> AliveAgents => Brood.Alive;

    private Brood<AIEventHandler> Brood => field ??= new(this);

    /// <summary>
    /// The zombies of every wave, their bodies and what they leave behind are built from content as the scene opens, when
    /// the loading cover hides it, rather than with the first of each kind in the middle of the wave; and most of the
    /// first wave's zombies are copied then too.
    /// </summary>
    protected override void OnStart()
    {
        foreach (SpawnTemplates wave in m_SpawnTemplates)
        {
            foreach (Template template in wave.m_Templates)
                template.Prepare();
        }

        if (m_SpawnTemplates.Count > 0)
            StockFor(m_SpawnTemplates[0]);
    }

    protected override void OnPhysicsStep() => Brood.CountRemoved();

    /// <summary>Starts a wave. The first is number 1.</summary>
    public void SpawnAi(int wave)
    {
        if (m_SpawnTemplates.ElementAtOrDefault(wave - 1) is not { } found)
        {
            Log.Error($"{this} has no wave {wave}.");
            return;
        }

        (_wave, SpawnOut, _lostBeforeWave) = (found, 0, Brood.Lost);
        m_Spawn?.Cancel();
        m_Spawn = this.Repeat(m_SpawnInterval, Spawn);
        if (IsLive)
            Spawn();
    }

    /// <summary>
    /// As many of each kind as the wave is likely to pick, and a few more; should it pick more, the rest are made as they
    /// come.
    /// </summary>
    private static void StockFor(SpawnTemplates wave)
    {
        const float Margin = 1.2f;
        foreach (Template kind in wave.m_Templates.Distinct())
        {
            float likely = wave.count * wave.m_Templates.Count(template => template == kind) / (float)wave.m_Templates.Count;
            kind.Stock(Math.Min(wave.count, (int)MathF.Ceiling(likely * Margin) + 1));
        }
    }

    private void Spawn()
    {
        if (SpawnOut >= _wave.count)
        {
            m_Spawn?.Cancel();
        }
        else if (Brood.Alive.Count < MaxSpawnCount)
        {
            var point = Spawning.PointWithin(Object.Position, m_GroupRadius);
            Brood.Place(_wave.m_Templates, point, m_MakeAgentsChildren ? Object : null);
            SpawnOut++;
        }
    }
}
