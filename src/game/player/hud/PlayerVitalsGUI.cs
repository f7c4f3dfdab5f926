namespace Corvanth;

/// <summary>Shows the player's vitals. It also runs the bleeding and the slow heal, so it must never be deactivated.</summary>
public sealed class PlayerVitalsGUI : GUIBehaviour
{
    private const float Full = 100f;
    private const float FullBottle = 300f;
    private const float LeastBleed = 5f;
    private const float MostBleed = 20f;

    // Each vital's bar, filled out of 100, and its figure; the slow bar runs ahead of health by what the slow heal has still to give
    public required Image m_HealthBar;
    public required Image m_HealthSlowBar;
    public required Label m_HealthText;
    public required Image m_StaminaBar;
    public required Label m_StaminaText;
    public required Image m_ThirstBar;
    public required Label m_ThirstText;
    public required Image m_HungerBar;
    public required Label m_HungerText;
    // The bleeding's row, shown while the player bleeds, and the oxygen's, shown while their head is under water
    public required Label m_BleedText;
    public required SceneObject m_Bleed;
    public required Image m_O2Bar;
    public required Label m_O2Text;
    public required SceneObject m_O2;

    /// <summary>The row that it lies in, and the figure beside it, are <see cref="RadiationMessage"/>'s.</summary>
    public required Image m_RadiationBar;

    /// <summary>Seconds between the ticks of bleeding and of healing.</summary>
    public float InvTime = 1f;

    /// <summary>Health lost or gained in one tick.</summary>
    public float ReplyEverySecond = 5f;

    private Routine? _healing;
    private Routine? _bleeding;

    protected override void OnStart()
    {
        Player.ChangeHealth.AddListener(OnChanged_ChangeHealth);
        Player.Health.Watch(ShowHealth);
        Player.HealthSlow.Watch(OnChanged_HealthSlow);
        Player.Bleed.Watch(OnChanged_Bleed);
        Player.Stamina.Watch(() => Show(Player.Stamina, m_StaminaBar, m_StaminaText));
        Player.Thirst.Watch(() => Show(Player.Thirst, m_ThirstBar, m_ThirstText));
        Player.Hunger.Watch(() => Show(Player.Hunger, m_HungerBar, m_HungerText));
        Player.Radiation.Watch(ShowRadiation);
        Player.O2.Watch(ShowOxygen);
        Player.SwimmingHead.Watch(ShowOxygen);
    }

    private static void Show(Value<float> vital, Image bar, Label text, float most = Full)
    {
        bar.Fill = vital.Get() / most;
        text.Show(Maths.RoundToInt(vital.Get()));
    }

    private static void Add(Value<float> vital, float amount) => vital.Set(Maths.Clamp(vital.Get() + amount, 0f, Full));

    private void ShowHealth()
    {
        Show(Player.Health, m_HealthBar, m_HealthText);
        m_HealthSlowBar.Fill = Player.HealthSlow.Get() > 0f ? (Player.Health.Get() + Player.HealthSlow.Get()) / Full : 0f;
    }

    private void ShowRadiation() => m_RadiationBar.Fill = Player.Radiation.Get() / Full;

    private void ShowOxygen()
    {
        m_O2.Active = Player.SwimmingHead.Get();
        if (m_O2.Active)
            Show(Player.O2, m_O2Bar, m_O2Text, FullBottle);
    }

    private void OnChanged_ChangeHealth(HealthEventData change)
    {
        if (change.Delta >= 0f)
            return;

        _healing?.Stop();
        _healing = null;
        Player.HealthSlow.Set(0f);
        Player.Bleed.Set(Maths.Clamp(Player.Bleed.Get() + 1f, LeastBleed, MostBleed));
    }

    private void OnChanged_Bleed()
    {
        m_Bleed.Active = Player.Bleed.Get() > 0f;
        m_BleedText.Show(Maths.RoundToInt(Player.Bleed.Get()));
        if (m_Bleed.Active)
            _bleeding ??= Run(Bleed());
    }

    private void OnChanged_HealthSlow()
    {
        ShowHealth();
        if (Player.HealthSlow.Get() > 0f)
            _healing ??= Run(Heal());
    }

    private IEnumerable<Wait> Bleed()
    {
        do
        {
            yield return Wait.Seconds(InvTime);
            if (Player.Bleed.Get() <= 0f)
                break;

            Add(Player.Bleed, -1f);
            Add(Player.Health, -ReplyEverySecond);
        }
        while (Player.Bleed.Get() > 0f);

        _bleeding = null;
    }

    private IEnumerable<Wait> Heal()
    {
        yield return Wait.Seconds(InvTime);
        while (Player.HealthSlow.Get() > 0f)
        {
            Add(Player.HealthSlow, -ReplyEverySecond);
            if (Player.Health.Get() > 0f)
                Add(Player.Health, ReplyEverySecond);
            yield return Wait.Seconds(InvTime);
        }

        _healing = null;
    }
}
