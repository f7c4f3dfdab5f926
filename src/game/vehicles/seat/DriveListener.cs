namespace Corvanth;

/// <summary>
/// The seat handler of a player who is seen from outside: it poses their figure, and leaves <c>Driving</c> alone.
/// </summary>
public sealed class DriveListener : SeatHandler
{
    /// <summary>The figure, set straight in the seat as the player gets in or out.</summary>
    public SceneObject? _model;
    /// <summary>The figure's animator, which sits it down as the player gets in, and stands it at getting out.</summary>
    public Animator? _animator;

    protected override void On_Death() => ToDriving(null);

    protected override void OnSeatChanged(VehicleInter vehicle, bool seated)
    {
        _model?.LocalRotation = Quaternion.Identity;
        _animator?.SetBool(vehicle.Get<MotorcycleModuleWrapper>() is null ? "Driving" : "Motorbike", seated);
    }
}

/// <summary>Marks a vehicle that is ridden astride.</summary>
public sealed class MotorcycleModuleWrapper : Component;
