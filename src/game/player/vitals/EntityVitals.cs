namespace Corvanth;

/// <summary>The vitals of something alive: it is hurt by falls, flinches and cries out.</summary>
public class EntityVitals : GenericVitals
{
    private const float DamageAtMaxFallSpeed = 30f;

    /// <summary>The landing speed from which a fall hurts.</summary>
    public float m_MinFallSpeed = 4f;

    /// <summary>The landing speed that costs 30 health. Faster ones cost more.</summary>
    public float m_MaxFallSpeed = 15f;

    /// <summary>A cry at a hurt.</summary>
    public SoundPlayer m_HurtAudio = new();
    /// <summary>Least seconds between two cries.</summary>
    public float m_TimeBetweenScreams = 1f;
    /// <summary>Heard at a fall that hurts.</summary>
    public SoundPlayer m_FallDamageAudio = new();

    /// <summary>Is given "Get Hit Amount" and the trigger "Get Hit".</summary>
    public Animator? m_Animator;

    /// <summary>The loss of health that gives the strongest flinch.</summary>
    public float m_GetHitMax = 30f;

    private float m_NextTimeCanScream;

    protected override void OnCreate()
    {
        Entity.ChangeHealth.SetTryer(Try_ChangeHealth);
        Entity.Land.AddListener(On_Land);
        Entity.Health.AddChangeListener(OnChanged_Health);
    }

    private void On_Land(float speed)
    {
        if (speed < m_MinFallSpeed)
            return;

        Entity.ChangeHealth.Try(new HealthEventData(-DamageAtMaxFallSpeed * speed / m_MaxFallSpeed));
        m_FallDamageAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
    }

    private void OnChanged_Health()
    {
        // A hub starts at 100, and coming down from there to a lower maximum is no hurt.
        float lost = Math.Min(Entity.Health.GetLastValue(), m_MaxHealth) - Entity.Health.Get();
        if (lost <= 0f)
            return;

        m_Animator?.SetFloat("Get Hit Amount", lost / m_GetHitMax);
        m_Animator?.SetTrigger("Get Hit");
        if (Clock.Time <= m_NextTimeCanScream)
            return;

        m_HurtAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
        m_NextTimeCanScream = Clock.Time + m_TimeBetweenScreams;
    }
}
