namespace Corvanth.Building;

/// <summary>A piece's health, and mending it with a building tool.</summary>
public sealed class PieceVitals : GenericVitals, IReadable, IRepairable
{
    private const float RepairsFromNothing = 10f;

    /// <summary>The cost of one repair. If left empty, it is worked out at the first and kept.</summary>
    public List<RequiredItem> m_RepairItems = [];

    /// <summary>Health gained by one repair; 0 for a tenth of the maximum.</summary>
    public float RepairValue;

    private bool IsDamaged => Entity.Health.Get() < m_MaxHealth;

    private IEnumerable<RequiredItem> Cost =>
        m_RepairItems.Count == 0 && Get<BuildingPiece>() is { } piece
            ? RepairCost.Of(piece.Name, piece.m_PieceType)
            : m_RepairItems;

    /// <summary>False only when the player can't pay.</summary>
    public bool Repair()
    {
        if (!IsDamaged || Entity.Health.Is(0f))
            return true;

        m_RepairItems = [.. Cost];
        if (m_RepairItems.Count == 0)
            return true;

        var inventory = InventoryController.Instance;
        if (m_RepairItems.Find(need => inventory.GetItemCount(need.Name) < need.Amount) is { } missing)
        {
            MessageDisplayer.Instance.TitleMessage("Need " + missing.Name);
            return false;
        }

        foreach (var need in m_RepairItems)
        {
            inventory.RemoveItems(need.Name, need.Amount);
            MessageDisplayer.Instance.PushCost(need.Name, need.Amount);
        }

        if (RepairValue == 0f)
            RepairValue = m_MaxHealth / RepairsFromNothing;
        Entity.Health.Set(Maths.Clamp(Entity.Health.Get() + RepairValue, 0f, m_MaxHealth));
        return true;
    }

    void IRepairable.Repair() => Repair();

    public void Describe(Readout readout)
    {
        // A wall hangs below its foundation, whose cost is not the wall's.
        if (readout.Target!.Find<PieceVitals>() != this)
            return;

        readout.Health = Gauge.Of(Entity.Health.Get(), m_MaxHealth);
        if (IsDamaged)
            readout.Repair.AddRange(Cost);
    }

    protected override bool Try_ChangeHealth(HealthEventData change)
    {
        if (!float.IsNegativeInfinity(change.Delta) || Entity.Health.Is(0f))
            return base.Try_ChangeHealth(change);

        // A collapse is beyond resistance: a full one would turn its infinity into NaN.
        Entity.Health.Set(0f);
        return true;
    }
}
