namespace Corvanth;

/// <summary>Shows an actor's health bar after each hit, and turns the actor into a corpse when its health runs out.</summary>
public class EntityDeathHandler : PlayerBehaviour
{
    private const float RagdollSeconds = 3f;

    /// <summary>Plays the death sound.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>One of them is played at death.</summary>
    public SoundPlayer m_DeathAudio = new();
    /// <summary>Removed at death.</summary>
    public List<SceneObject> m_ObjectsToDestroy = [];
    /// <summary>Hidden at death.</summary>
    public List<SceneObject> m_ObjectsToDisable = [];
    /// <summary>Shown at death.</summary>
    public List<SceneObject> m_ObjectsToShow = [];

    /// <summary>An animator among them is removed. Never list the <see cref="TrevaskAI"/>: it is told in its own way.</summary>
    public List<Component> m_BehavioursToDisable = [];

    /// <summary>Whether <see cref="AnimDeathEvent"/> does anything.</summary>
    public bool CanBehavioursToShow = true;

    /// <summary>Switched on at death, or when a death clip calls for them.</summary>
    public List<Component> m_BehavioursToShow = [];
    /// <summary>Switched off at death.</summary>
    public List<Collider> m_CollidersToDisable = [];
    /// <summary>Switched on at death.</summary>
    public List<Collider> m_CollidersToShow = [];
    /// <summary>Whether the body falls limp for a few seconds at death.</summary>
    public bool m_EnableRagdoll;
    /// <summary>The body's limbs, loosed at death.</summary>
    public Ragdoll? m_Ragdoll;

    /// <summary>Sets the flag "Die" on <see cref="m_Animator"/>.</summary>
    public bool m_EnableDeathAnim;

    /// <summary>Told of the death.</summary>
    public Animator? m_Animator;

    /// <summary>Seconds for which the body stays.</summary>
    public float m_DestroyTimer;

    /// <summary>Seconds for which the bar stays after a hit.</summary>
    public float DisplayDurationOnHit = 2f;

    private TrevaskAI? _trevaskAI;
    private GenericVitals? _vitals;
    private HealthBar? Bar;
    private bool ShowBar;
    private bool _hasDied;
    private float _lastShowTimestamp;

    protected override void OnCreate()
    {
        _trevaskAI = Get<TrevaskAI>();
        _vitals = GetInChildren<GenericVitals>();
        Bar = GetInChildren<HealthBar>();
        Entity.Health.AddChangeListener(OnChanged_Health);
        Bar?.BarTransform.Active = false;
    }

    protected override void OnFrame()
    {
        if (!Bar.Exists)
            return;

        Bar.BarTransform.Active = ShowBar && Entity.Health.Get() > 0f;
        if (Clock.Time - _lastShowTimestamp > DisplayDurationOnHit)
            ShowBar = false;
    }

    /// <summary>For a death clip to call.</summary>
    public void AnimDeathEvent()
    {
        if (CanBehavioursToShow)
            CorpseSwitches.SetEnabled(m_BehavioursToShow, true);
    }

    private void OnChanged_Health()
    {
        float health = Entity.Health.Get();
        if (health <= 0f)
        {
            On_Death();
            Bar?.BarTransform.Active = false;
        }

        // Starting at full health is a change too, but no hit.
        if (Bar is null || _vitals is null || health >= _vitals.m_MaxHealth)
            return;

        Bar.Bar.Value = health / _vitals.m_MaxHealth;
        _lastShowTimestamp = Clock.Time;
        ShowBar = true;
    }

    private void On_Death()
    {
        if (_hasDied)
            return;

        _hasDied = true;
        m_DeathAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
        if (m_EnableRagdoll && m_Ragdoll.Exists)
        {
            m_Ragdoll.Enable();
            After(RagdollSeconds, m_Ragdoll.Disable);
        }

        if (m_EnableDeathAnim && m_Animator.Exists)
            m_Animator.SetBool("Die", true);

        SwitchParts();
        Entity.Death.Send();
        _trevaskAI?.Death();
        Object.Remove(m_DestroyTimer);
    }

    private void SwitchParts()
    {
        foreach (var part in m_ObjectsToDestroy.Where(part => part.Exists))
            part.Remove();
        CorpseSwitches.SetActive(m_ObjectsToDisable, false);
        CorpseSwitches.SetActive(m_ObjectsToShow, true);
        CorpseSwitches.Retire(m_BehavioursToDisable);
        CorpseSwitches.SetEnabled(m_BehavioursToShow, true);
        CorpseSwitches.SetEnabled(m_CollidersToShow, true);
        CorpseSwitches.SetEnabled(m_CollidersToDisable, false);
    }
}
