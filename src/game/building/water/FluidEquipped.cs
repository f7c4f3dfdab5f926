using Quillmoor.Tallowrun;

namespace Corvanth;

/// <summary>On a held jug: fire pours it into the water store that is aimed at, and aim fills it.</summary>
public sealed class FluidEquipped : PlayerBehaviour
{
    /// <summary>Seconds between two passes.</summary>
    public float m_IntensityNoise = 1f;

    /// <summary>What one pass moves.</summary>
    public int m_Give = 10;

    /// <summary>Plays while liquid flows.</summary>
    public AudioSource? audio;

    private Weapon m_Weapon = null!;
    private LiquidTransfer _transfer = null!;

    protected override void OnStart()
    {
        m_Weapon = GetInParents<Weapon>()!;
        _transfer = new LiquidTransfer(this, Player, audio);
        Answer(Player.Fire, LiquidTransfer.Direction.Pour);
        Answer(Player.Aim, LiquidTransfer.Direction.Draw);
        Player.EquippedItem.AddChangeListener(_transfer.Stop);
    }

    private void Answer(Activity activity, LiquidTransfer.Direction direction)
    {
        activity.AddStartTryer(() => !Player.ViewLocked.Get());
        activity.AddStopTryer(() => true);
        activity.AddStartListener(() => Begin(direction));
        activity.AddStopListener(_transfer.Stop);
    }

    private void Begin(LiquidTransfer.Direction direction)
    {
        if (IsLive && Player.EquippedItem.Get() is { } item && item.Name == m_Weapon.GetWeaponName() && item.HasProperty("Water"))
            _transfer.Start(direction, m_Give, m_IntensityNoise);
    }
}
