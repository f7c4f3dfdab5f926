namespace Corvanth;

/// <summary>Keeps a herd or pack at strength, and switches off those of it that are far from the player.</summary>
public class AIGroup : PlayerBehaviour
{
    public bool m_MakeAgentsChildren = true;
    public List<Template> m_Templates = [];
    public float m_GroupRadius = 10f;
    public int m_MaxCount = 3;

    /// <summary>Seconds from one topping up to the next.</summary>
    public float m_SpawnInterval = 30f;

    public bool StartSpawn = true;

    /// <summary>Seconds from one look at the player's distance to the next.</summary>
    public float CheckTime = 10f;

    public float CheckRadius = 20f;

    public IReadOnlyList<AIEventHandler> AliveAgents => Brood.Alive;

    private Brood<AIEventHandler> Brood => field ??= new(this);

    protected override void OnStart()
    {
        if (StartSpawn)
            this.NowAndEvery(m_SpawnInterval, () => SpawnAi(1));
        this.NowAndEvery(CheckTime, CheckPosition);
    }

    /// <summary>Tops the group up to so many times its strength.</summary>
    public void SpawnAi(int multiplier)
    {
        for (int missing = multiplier * m_MaxCount - Brood.Alive.Count; missing > 0; missing--)
            Brood.Place(m_Templates, Spawning.PointWithin(Object.Position, m_GroupRadius), m_MakeAgentsChildren ? Object : null);
    }

    private void CheckPosition()
    {
        if (!Player.Exists)
            return;

        foreach (var agent in Brood.Alive)
            agent.Object.Active = Vector3.Distance(agent.Object.Position, Player.Object.Position) <= CheckRadius;
    }
}
