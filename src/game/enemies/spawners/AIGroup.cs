namespace Corvanth;

/// <summary>Keeps a herd or pack at strength, and switches off those of it that are far from the player.</summary>
public class AIGroup : PlayerBehaviour
{
    /// <summary>Whether its agents are made its children; else they stand at the scene's top.</summary>
    public bool m_MakeAgentsChildren = true;
    /// <summary>Each agent is drawn from these.</summary>
    public List<Template> m_Templates = [];
    /// <summary>Metres round it within which its agents appear.</summary>
    public float m_GroupRadius = 10f;
    /// <summary>Agents kept alive at once.</summary>
    public int m_MaxCount = 3;

    /// <summary>Seconds from one topping up to the next.</summary>
    public float m_SpawnInterval = 30f;

    /// <summary>Whether it tops itself up; else only a call does.</summary>
    public bool StartSpawn = true;

    /// <summary>Seconds from one look at the player's distance to the next.</summary>
    public float CheckTime = 10f;

    /// <summary>Metres from the player beyond which its agents are switched off.</summary>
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
