namespace Corvanth;

/// <summary>A sphere of contaminated ground that doses the player while they are in it.</summary>
public sealed class RadiationCircle : PlayerBehaviour
{
    private const float MostRadiation = 100f;

    /// <summary>Each point above the player's defence is a tenth of a unit a dose.</summary>
    public int RadiationCount = 10;

    /// <summary>Metres round it within which the player is dosed.</summary>
    public float m_GroupRadius = 10f;

    /// <summary>Seconds from one dose to the next.</summary>
    public float m_SpawnInterval = 1f;

    /// <summary>The last dose.</summary>
    public float rad { get; private set; }

    private static HashSet<RadiationCircle> Occupied => Engine.Get<HashSet<RadiationCircle>>();

    protected override void OnStart() => Run(Streaming.Repeat(CheckRadiation, m_SpawnInterval));

    protected override void OnRemove() => Occupied.Remove(this);

    private void CheckRadiation()
    {
        bool isInside = Physics.AnyInSphere(Object.Position, m_GroupRadius, Layer.Named("Player"));
        _ = isInside ? Occupied.Add(this) : Occupied.Remove(this);
        Player.InRadiation.Set(Occupied.Count > 0);
        if (!isInside)
            return;

        rad = (RadiationCount - Player.RadiationDefense.Get()) / 10f;
        if (rad > 0f)
            Player.Radiation.Set(Maths.Clamp(Player.Radiation.Get() + rad, 0f, MostRadiation));
    }
}
