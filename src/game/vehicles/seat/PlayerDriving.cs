namespace Corvanth;

/// <summary>The first-person player's seat handler, which also keeps the hub's <c>Driving</c>.</summary>
public sealed class PlayerDriving : SeatHandler
{
    protected override void On_Death()
    {
        if (_vehicle is not null)
            Player.Vehicle.Try(null);
    }

    protected override void OnSeatChanged(VehicleInter vehicle, bool seated) => Player.Driving.Set(seated);
}
