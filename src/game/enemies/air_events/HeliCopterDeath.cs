namespace Corvanth;

/// <summary>Makes a damaged helicopter smoke, and turns a destroyed one into a wreck and its rewards.</summary>
public sealed class HeliCopterDeath : EntityBehaviour
{
    private const float SmokingHealth = 50f;
    private const float RewardHeight = 5f;

    /// <summary>Plays the death sound.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>One of them is played at its death.</summary>
    public SoundPlayer m_DeathAudio = new();
    // Hidden and shown, switched off and on, at its death: the flying helicopter gives way to its wreck
    public List<SceneObject> m_ObjectsToDisable = [], m_ObjectsToShow = [];
    public List<Component> m_BehavioursToDisable = [], m_BehavioursToShow = [];
    public List<Collider> m_CollidersToDisable = [], m_CollidersToShow = [];

    /// <summary>Seconds for which the wreck stays.</summary>
    public float m_DestroyTimer;

    /// <summary>Thrown out of the wreck at its death.</summary>
    public Template? Reward;
    /// <summary>How many of the reward.</summary>
    public int RewardCount;
    /// <summary>Shown while its health is below half, and hidden at its death.</summary>
    public SceneObject? SmokeObk;

    /// <summary>The wreck. Stripping it bare removes the helicopter.</summary>
    public MineableObject? _Mineable;

    protected override void OnCreate()
    {
        Entity.Health.AddChangeListener(OnChanged_Health);
        _Mineable?.Destroyed.AddListener(() => Object.Remove());
    }

    private void OnChanged_Health()
    {
        if (Entity.Health.Is(0f))
            Die();
        else if (Entity.Health.Get() < SmokingHealth)
            SmokeObk?.Active = true;
    }

    private void Die()
    {
        m_DeathAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
        SmokeObk?.Active = false;
        m_ObjectsToDisable.ForEach(part => part.Active = false);
        m_ObjectsToShow.ForEach(part => part.Active = true);
        foreach (Component part in m_BehavioursToDisable.Concat(m_CollidersToDisable))
            part.Enabled = false;
        foreach (Component part in m_BehavioursToShow.Concat(m_CollidersToShow))
            part.Enabled = true;
        Get<Model>()?.Enabled = false;

        for (int i = 0; i < RewardCount; i++)
            Reward?.Create(Object.Position + Vector3.Up * RewardHeight, Object.Rotation).Get<Body>()?.Velocity =
                Dice.OnSphere * 3f;

        Object.Remove(m_DestroyTimer);
        Entity.Death.Send();
    }
}
