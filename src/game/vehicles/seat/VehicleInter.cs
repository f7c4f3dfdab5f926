namespace Corvanth;

public enum VehicleType { Camper, Medium, Ute, Caravan, Helicopter, BoatBig, BoatMotor }

/// <summary>Marks a vehicle's root, and says where its driver sits, gets out and looks from.</summary>
public sealed class VehicleInter : PlayerBehaviour
{
    /// <summary>A saved vehicle is restored from the template of this name.</summary>
    public VehicleType Type;

    /// <summary>The seat, where the driver is held while driving.</summary>
    public required SceneObject DrivePoint;
    /// <summary>Where the driver gets out, or the nearest free spot to it.</summary>
    public required SceneObject DownPoint;

    /// <summary>Its local z is the radius of the orbit.</summary>
    public required SceneObject ThirdCameraPoint;

    /// <summary>Where the camera sits in the seat view.</summary>
    public required SceneObject FastCameraPoint;

    /// <summary>The figure in the seat, shown while someone drives.</summary>
    public SceneObject? Driver;

    /// <summary>Heard as the driver gets in and out: a car's door; a boat or the helicopter has none.</summary>
    public SoundPlayer doorSound = new();

    public readonly Value<bool> OnDriving = new(false);

    /// <summary>None for a boat, the helicopter and the breakable car.</summary>
    public VehicleController? _controller => Get<VehicleController>();

    public Body? _rigidbody => Get<Body>();

    /// <summary>A road vehicle is never wrecked: it keeps its own damage, and can be repaired.</summary>
    public bool IsWrecked => _controller is null && Entity.Health.Get() <= 0f;

    public void StartDrive()
    {
        OnDriving.Set(true);
        doorSound.PlayAtPosition(ItemSelectionMethod.Randomly, Object.Position);
        Driver?.Active = true;
        SwitchControllers(true);
        _rigidbody?.Kinematic = false;
    }

    public void StopDrive()
    {
        OnDriving.Set(false);
        doorSound.PlayAtPosition(ItemSelectionMethod.Randomly, Object.Position);
        Driver?.Active = false;
        SwitchControllers(false);
        if (_controller is not null)
            _rigidbody?.Kinematic = true;
    }

    /// <summary>The vehicle in whose seat an actor sits, if any: only a seated player is carried below one.</summary>
    public static VehicleInter? Carrying(SceneObject actor) => actor.Parent?.GetInParents<VehicleInter>();

    /// <summary>Puts the driver out, if it is this vehicle that they are in.</summary>
    public void Eject()
    {
        if (OnDriving.Get())
            Player.Vehicle.Try(null);
    }

    private void SwitchControllers(bool on)
    {
        _controller?.Enabled = on;
        Get<FuelledCraft>()?.Enabled = on;
    }
}
