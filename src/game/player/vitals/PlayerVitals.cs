namespace Corvanth;

/// <summary>The player's vitals: armour, stamina, thirst, hunger and radiation on top of health.</summary>
public sealed class PlayerVitals : EntityVitals
{
    private const float Full = 100f;
    private const float SecondsBetweenRadiationWarnings = 5f;

    /// <summary>Stamina that a second of running costs.</summary>
    public float m_StaminaDepletionRate = 30f;

    /// <summary>How soon after running, and how fast, stamina comes back.</summary>
    public StatRegenData m_StaminaRegeneration = new();
    /// <summary>Panting, heard when stamina is spent.</summary>
    public SoundPlayer m_BreathingHeavyAudio = new();

    /// <summary>Least seconds between two bouts of panting.</summary>
    public float m_BreathingHeavyDuration = 11f;

    /// <summary>Stamina, out of 100, that a jump costs.</summary>
    public float m_JumpStaminaTake = 15f;
    /// <summary>How fast thirst drains, and how it hurts once empty.</summary>
    public StatDepleter m_ThirstDepletion = new();
    /// <summary>How fast hunger drains, and how it hurts once empty.</summary>
    public StatDepleter m_HungerDepletion = new();
    /// <summary>How fast radiation wears off outside a zone, and how it hurts while any is left.</summary>
    public StatDepleter m_RadiationDepletion = new();

    // The warnings, from the mildest dose up
    public SoundPlayer m_MediumRadiationAudio = new();
    public SoundPlayer m_LowRadiationAudio = new();
    public SoundPlayer m_HightRadiationAudio = new();
    public SoundPlayer m_UltraRadiationAudio = new();

    /// <summary>Whether waking from sleep brings health back to full.</summary>
    public bool m_SleepRestoresHealth;

    private PlayerEventHandler? m_Player;
    private float m_LastHeavyBreathTime;
    private float m_LastRadiationTime = -SecondsBetweenRadiationWarnings;

    public PlayerEventHandler Player => m_Player ??= GetInParents<PlayerEventHandler>(true)!;

    public void ModifyStamina(float change) => Player.Stamina.Set(Maths.Clamp(Player.Stamina.Get() + change, 0f, Full));

    // Unlike other actors, the player starts with whatever health the hub holds.
    protected override void OnStart()
    {
        Player.Run.AddStartTryer(TryStart_Run);
        Player.Jump.AddStartListener(() => ModifyStamina(-m_JumpStaminaTake));
        if (m_SleepRestoresHealth)
            Player.Sleep.AddStopListener(() => Player.ChangeHealth.Try(new HealthEventData(Full)));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateStamina();
        PantIfSpent();
        m_ThirstDepletion.Update(Player.Thirst, Player);
        m_HungerDepletion.Update(Player.Hunger, Player);
        if (Player.Radiation.Get() <= 0f)
            return;

        m_RadiationDepletion.UpdateRadiation(Player, Player.Radiation);
        WarnOfRadiation();
    }

    protected override bool Try_ChangeHealth(HealthEventData change)
    {
        // No amount of armour turns a blow into a heal.
        change.Delta *= Math.Max(1f - Player.Defense.Get() / Full, 0f);
        return base.Try_ChangeHealth(change);
    }

    private bool TryStart_Run()
    {
        m_StaminaRegeneration.Pause();
        return Player.Stamina.Get() > 0f;
    }

    private void UpdateStamina()
    {
        if (Player.Run.Active)
        {
            m_StaminaRegeneration.Pause();
            ModifyStamina(-m_StaminaDepletionRate * Clock.Delta);
        }
        else if (m_StaminaRegeneration.CanRegenerate && Player.Stamina.Get() < Full)
        {
            ModifyStamina(m_StaminaRegeneration.RegenDelta);
        }
    }

    private void PantIfSpent()
    {
        if (m_StaminaRegeneration.CanRegenerate || !Player.Stamina.Is(0f) ||
            Clock.Time - m_LastHeavyBreathTime <= m_BreathingHeavyDuration)
            return;

        m_LastHeavyBreathTime = Clock.Time;
        m_BreathingHeavyAudio.Play2D();
    }

    private void WarnOfRadiation()
    {
        if (Clock.Time - m_LastRadiationTime <= SecondsBetweenRadiationWarnings)
            return;

        m_LastRadiationTime = Clock.Time;
        var warning = Player.Radiation.Get() switch
        {
            < 25f => m_MediumRadiationAudio,
            < 50f => m_LowRadiationAudio,
            < 75f => m_HightRadiationAudio,
            < 125f => m_UltraRadiationAudio,
            _ => null,
        };
        warning?.Play2D();
    }
}
