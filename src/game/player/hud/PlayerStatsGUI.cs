namespace Corvanth;

/// <summary>The player's condition and protection, in figures.</summary>
public sealed class PlayerStatsGUI : GUIBehaviour
{
    // Protection and radiation protection in per cent, then thirst, hunger and health out of 100
    public required Label m_DefenseText;
    public required Label m_RadiationText;
    public required Label m_ThirstText;
    public required Label m_HungerText;
    public required Label m_HealthText;

    protected override void OnStart()
    {
        Player.Defense.Watch(() => m_DefenseText.Show("{0}%", Player.Defense.Get()));
        Player.RadiationDefense.Watch(() => m_RadiationText.Show("{0}%", Player.RadiationDefense.Get()));
        Follow(Player.Thirst, m_ThirstText);
        Follow(Player.Hunger, m_HungerText);
        Follow(Player.Health, m_HealthText);
    }

    private static void Follow(Value<float> vital, Label text) => vital.Watch(() => text.Show(Maths.RoundToInt(vital.Get())));
}
