namespace Corvanth;

/// <summary>Brings cannibals to the world's spawn points, one at a time, during its hours.</summary>
public sealed class CannibalSpawner : Component
{
    /// <summary>Whether its panel in the player's info shows.</summary>
    public bool m_ShowGUI = true;
    /// <summary>Whether it brings any; its panel switches it.</summary>
    public bool m_EnableSpawning = true;
    /// <summary>Cannibals alive at once.</summary>
    public int m_MaxCount = 20;
    /// <summary>The hours in which it brings them.</summary>
    public ItemGroup.SpawnMode m_SpawnMode = ItemGroup.SpawnMode.AtNight;

    /// <summary>The least seconds from one to the next.</summary>
    public float m_SpawnInterval = 30f;

    /// <summary>Each is drawn from these.</summary>
    public List<Template> m_Templates = [];

    private List<SceneObject> m_SpawnPoints = [];
    private float _nextSpawnTime;

    public IReadOnlyList<EntityEventHandler> AliveCannibals => Brood.Alive;

    private Brood<EntityEventHandler> Brood => field ??= new(this);

    protected override void OnStart() => m_SpawnPoints = Scene.FindAllByTag(Tags.SPAWN_POINT);

    protected override void OnFrame()
    {
        if (!m_EnableSpawning || Clock.Time <= _nextSpawnTime || !m_SpawnMode.AllowsNow() || Brood.Alive.Count >= m_MaxCount)
            return;

        _nextSpawnTime = Clock.Time + m_SpawnInterval;
        if (m_SpawnPoints.Count == 0)
            Brood.Complain("found no spawn points");
        else
            Brood.Place(m_Templates, Dice.Pick(m_SpawnPoints).Position, parent: null, warp: false);
    }

    /// <summary>Goes by name alone, so nothing else in a world should have the word in its name.</summary>
    public void RemoveAll()
    {
        var everything = Scene.Roots.SelectMany(root => root.Tree());
        foreach (var found in everything.Where(thing => thing.Name.Contains("Cannibal")).ToList())
            found.Remove();
    }
}
