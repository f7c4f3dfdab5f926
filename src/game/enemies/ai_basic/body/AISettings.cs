namespace Corvanth.AI;

/// <summary>A creature's body as its brain sees it: senses, legs, hunger, voice and blow.</summary>
public class AISettings : AIBehaviour
{
    private const float TickSeconds = 1f;

    /// <summary>Its legs: how fast it walks and runs, and its navigation.</summary>
    public EntityMovement m_Movement = new();
    /// <summary>Its senses: what it notices, and how far off.</summary>
    public EntityDetection m_Detection = new();
    /// <summary>Its hunger.</summary>
    public EntityVitals m_Vitals = new();
    /// <summary>Health that its blow takes off its victim.</summary>
    public float m_HitDamage = 25f;

    /// <summary>The reach of its attack, and so how near it comes.</summary>
    public float m_MaxAttackDistance = 2f;

    /// <summary>Where its cries come from.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>Played as a blow lands.</summary>
    public SoundPlayer m_AttackSounds = new();

    private AIBrain? m_Brain;

    public EntityMovement Movement => m_Movement;

    public EntityDetection Detection => m_Detection;

    public EntityVitals Vitals => m_Vitals;

    public EntityAnimation Animation => field ??= new EntityAnimation(Get<Animator>());

    public AudioSource? AudioSource => m_AudioSource;

    protected override void OnCreate()
    {
        m_Brain = Get<AIBrain>();
        m_Movement.Initialize(this);
        m_Detection.Initialize(Object);
        Entity.Death.AddListener(OnDeath);
    }

    // A repeated call, unlike a routine, outlasts being switched off by its group.
    protected override void OnStart() => Every(TickSeconds, TickSeconds, Tick);

    public void Voice(SoundPlayer sounds) => sounds.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);

    /// <summary>For the attack clip to call, at the moment that it lands.</summary>
    public void AnimAttackEvent() => OnAnimationDamage();

    public void CreateAbility() => OnAnimationDamage();

    protected virtual void OnAnimationDamage()
    {
        if (VictimInReach() is not { } victim)
            return;

        Blow.Deal(Entity, victim, m_HitDamage);
        Voice(m_AttackSounds);
    }

    protected EntityEventHandler? VictimInReach()
    {
        var target = m_Detection.LastChasedTarget;
        var victim = target.Exists && Entity.Health.Get() > 0f ? target.GetInParents<EntityEventHandler>() : null;
        return victim is not null && Blow.Reaches(Object, victim.Object.Position, m_MaxAttackDistance) ? victim : null;
    }

    private void Tick()
    {
        if (!IsLive || m_Brain is null)
            return;

        m_Movement.Update(Object);
        m_Detection.Update(m_Brain);
        m_Vitals.Update(m_Brain);
    }

    private void OnDeath()
    {
        CancelCalls();
        Animation.SetLayerWeight(HelpStrings.AI.ANIMATOR_PARAM_BODY, 0f);
        Animation.SetLayerWeight("Hand", 0f);
    }
}
