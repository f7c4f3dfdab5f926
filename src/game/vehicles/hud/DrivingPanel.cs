namespace Corvanth;

/// <summary>
/// A part of the display that follows the vehicle the player is in, with the switches that several panels offer.
/// </summary>
public abstract class DrivingPanel : GUIBehaviour
{
    public VehicleInter? _vehicle { get; private set; }

    /// <summary>None unless it is a road vehicle.</summary>
    protected VehicleController? Road => _vehicle?._controller;

    protected virtual bool IsShown => _vehicle is not null;

    protected override void OnStart()
    {
        Player.Vehicle.AddListener(OnVehicle);
        Player.isRange.AddChangeListener(Refresh);
        Refresh();
    }

    protected virtual void Refresh() => Object.Active = IsShown;

    public void OnHron() => Road?.input.Horn = true;

    public void HornDown() => Road?.input.Horn = false;

    public void OnLight() => Road?.input.HighBeamLights = !Road.input.HighBeamLights;

    public void OnLink() => Road?.input.TrailerAttachDetach = !Road.input.TrailerAttachDetach;

    /// <summary>When the player gets into a vehicle or out of one, before the panel is shown or hidden.</summary>
    protected virtual void OnVehicleChanged() { }

    private void OnVehicle(VehicleInter? vehicle)
    {
        _vehicle = vehicle;
        Road?.input.LowBeamLights = true;
        OnVehicleChanged();
        Refresh();
    }
}
