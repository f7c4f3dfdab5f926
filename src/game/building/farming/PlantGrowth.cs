using Corvanth.Building;

namespace Corvanth;

/// <summary>A plant that ripens by a step at each tick for which its planter has the water.</summary>
public sealed class PlantGrowth : ElectricalDevice, IReadable
{
    private const float HalfGrown = 50f;
    private const float Ripe = 100f;

    // The small, medium and large models
    public required SceneObject S;
    public required SceneObject M;
    public required SceneObject L;

    /// <summary>Maturity gained at a watered tick.</summary>
    public float Speed = 1f;

    /// <summary>Water used at a watered tick.</summary>
    public float NeedWater = 10f;

    /// <summary>0 to 100.</summary>
    public float Maturity;

    private BuildingPiece _piece = null!;
    private PlanterWater? m_Water;

    /// <summary>Makes it that mature, and shows the one model that goes with it.</summary>
    public void setMaturity(float maturity)
    {
        Maturity = Maths.Clamp(maturity, 0f, Ripe);
        S.Active = Maturity < HalfGrown;
        M.Active = Maturity is >= HalfGrown and < Ripe;
        L.Active = Maturity >= Ripe;
    }

    public void Describe(Readout readout) => readout.Growth = Gauge.Of(Maturity, Ripe);

    protected override void OnStart()
    {
        _piece = Require<BuildingPiece>();
        m_Water = GetInParents<PlanterWater>();
        setMaturity(Maturity);
    }

    // A ripe plant drinks no more, or the first in a planter would starve the others for good.
    protected override void DeviceBehavior()
    {
        if (Maturity < Ripe && m_Water.Exists && _piece.State == PieceState.Placed && m_Water.TryTake(NeedWater))
            setMaturity(Maturity + Speed);
    }
}
