namespace Corvanth;

/// <summary>The refinery's window. It adds a picture of the tank, from which fuel is dragged into a can.</summary>
public sealed class RefineryGUI : SmeltingStationGUI
{
    /// <summary>The most that one drag pours.</summary>
    public int DragCount = 100;

    /// <summary>Fills from 0 to 1 with the fuel in the tank.</summary>
    public required Image tankLevel;
    /// <summary>The fuel in the tank over the most it holds.</summary>
    public required Label tankText;
    /// <summary>Played as fuel is poured into a can.</summary>
    public SoundPlayer pourSound = new();

    /// <summary>What a drag would carry now.</summary>
    public int Measure => Math.Min(Current?.FluidCount.Get() ?? 0, DragCount);

    /// <summary>Moves a measure into the item, or as much of it as there is room for, if that is a can for fuel.</summary>
    public void PourInto(SavableItem can)
    {
        if (can.GetPropertyValue("Liquid Type")?.String != "Gas" || !can.FindPropertyValue("Liquid Value", out var held))
            return;

        int room = (can.GetPropertyValue("Liquid Max")?.Int.Current ?? int.MaxValue) - held.Int.Current;
        int poured = Math.Min(Measure, room);
        if (poured <= 0)
            return;

        held.SetInt(held.Int.Current + poured);
        Current!.FluidCount.Set(Current.FluidCount.Get() - poured);
        pourSound.Play2D();
    }

    protected override void Bind(SmeltingStation station)
    {
        base.Bind(station);
        station.FluidCount.AddChangeListener(ShowTank);
        ShowTank();
    }

    protected override void Unbind(SmeltingStation station)
    {
        base.Unbind(station);
        station.FluidCount.RemoveChangeListener(ShowTank);
    }

    private void ShowTank() => (tankText.Text, tankLevel.Fill) = Gauge.Of(Current!.FluidCount.Get(), Current.m_MaxFluid);
}
