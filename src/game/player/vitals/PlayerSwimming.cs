namespace Corvanth;

/// <summary>Counts the player's air under water, from a diving bottle if one is worn, and drowns them when it runs out.</summary>
public sealed class PlayerSwimming : PlayerBehaviour
{
    private const float SecondsInOneBreath = 3f;

    /// <summary>The most seconds of air the player can have left.</summary>
    public int O2Max = 300;

    /// <summary>Health lost in each second without air.</summary>
    public float SwimDamage = 5f;

    /// <summary>Heard at each second that drowning hurts.</summary>
    public SoundPlayer m_SwimDamageAudio = new();

    /// <summary>The bottle's bubbles.</summary>
    public SoundPlayer SwimmingSound = new();

    /// <summary>Least seconds between two lots of bubbles.</summary>
    public int SoundInter = 3;

    private float LastSound;

    /// <summary>The seconds of air left in the worn bottle.</summary>
    private static ItemProperty.Value? BottledAir => GUIController.Instance.GetContainer("Equipment")?.Holders
        .FirstOrDefault(holder => holder.CurrentItem?.Name == "Diving Bottle")?.CurrentItem?.GetPropertyValue("Durability");

    protected override void OnCreate()
    {
        Player.SwimmingHead.AddChangeListener(TakeBreath);

        // One who drowned still counts as under water until they can move again.
        Player.Respawn.AddListener(TakeBreath);
    }

    private void TakeBreath()
    {
        StopRoutines();
        if (!Player.SwimmingHead.Get())
            return;

        Player.O2.Set(BottledAir?.Float.Current ?? SecondsInOneBreath);
        Run(WaitTimer());
    }

    private IEnumerable<Wait> WaitTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (BottledAir is { } air)
                BreatheFrom(air);

            if (Player.Health.Get() > 0f && Player.O2.Get() < 1f)
            {
                Player.Health.Set(Math.Max(Player.Health.Get() - SwimDamage, 0f));
                m_SwimDamageAudio.Play2D();
            }

            Player.O2.Set(Maths.Clamp(Player.O2.Get() - 1f, 0f, O2Max));
        }
    }

    private void BreatheFrom(ItemProperty.Value air)
    {
        air.SetFloat(Math.Max(air.Float.Current - 1f, 0f));
        Player.O2.Set(air.Float.Current);
        if (Clock.Time - LastSound <= SoundInter)
            return;

        LastSound = Clock.Time;
        SwimmingSound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
    }
}
