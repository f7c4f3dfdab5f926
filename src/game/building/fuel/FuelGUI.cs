namespace Corvanth;

/// <summary>The window with a generator's or vehicle's fuel slot, and the generator's switch.</summary>
public sealed class FuelGUI : StationOpener<Fuel>
{
    /// <summary>The fuel cell, which shows the generator's or vehicle's holder.</summary>
    public required ItemContainer m_InputContainer;

    /// <summary>The on/off button.</summary>
    public required SceneObject m_RepairButton;

    /// <summary>The switch's label: "OPEN" while the generator is off, "CLOSE" while it runs.</summary>
    public required Label _text;

    protected override Attempt<Fuel> Request => InventoryController.Instance.OpenFuel;

    protected override ET.InventoryState WindowState => ET.InventoryState.Fuel;

    public void On_ButtonClicked() => Current?.fuelOpen.Set(!Current.fuelOpen.Get());

    protected override void Bind(Fuel fuel)
    {
        m_InputContainer.Setup(fuel.InputHolder);
        m_RepairButton.Active = fuel.showButton;
        fuel.fuelOpen.AddChangeListener(OnFuelOpen);
        OnFuelOpen();
    }

    protected override void Unbind(Fuel fuel) => fuel.fuelOpen.RemoveChangeListener(OnFuelOpen);

    private void OnFuelOpen() => _text.Text = Current!.fuelOpen.Get() ? "CLOSE" : "OPEN";
}
