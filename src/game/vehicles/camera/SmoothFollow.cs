namespace Corvanth;

/// <summary>
/// Takes the camera over in a vehicle: in the seat while the hub's <c>AOV</c> is true, and otherwise on an orbit.
/// </summary>
public sealed class SmoothFollow : PlayerBehaviour
{
    private const float WallClearance = 0.3f;

    /// <summary>Metres, in the world's axes, from the seat's camera point to where the camera sits.</summary>
    public Vector3 CameraOffset;

    /// <summary>Euler angles, added to the seat's.</summary>
    public Vector3 CameraRotation;

    /// <summary>Seconds the camera takes, roughly, to catch up with the seat as the vehicle moves.</summary>
    public float smoothTime = 0.3f;

    /// <summary>The arms, which are hidden in a vehicle.</summary>
    public required SceneObject msh;

    /// <summary>The on-foot look, switched off in a vehicle.</summary>
    public required FPCameraController fc;

    /// <summary>The camera that is moved, which takes in the driver's figure on the orbit.</summary>
    public required Camera view;

    /// <summary>The limits of pitch in both views.</summary>
    public Vector2 yClamp = new(-60f, 60f);

    /// <summary>Metres above the vehicle of the orbit's centre; the camera looks at half that height.</summary>
    public float heightOffset;

    /// <summary>Degrees a second that the orbit turns for each unit of look input: round, and up and down.</summary>
    public float sensitivityX = 55f, sensitivityY = 55f;

    /// <summary>What the orbit draws in from.</summary>
    public LayerMask walls;

    private Vector3 velocity;

    // What the camera draws in the seat and on foot, which leaves out the player's own figure, and that figure's layer.
    private LayerMask _ownMask, _figures;

    // Pitch and yaw: in the seat from the way that the vehicle faces, in the orbit from north.
    private Vector2 _seatLook, xy;

    public VehicleInter? m_vehicle { get; private set; }

    protected override void OnStart()
    {
        (_ownMask, _figures) = (view.mask, Layer.Named("Own Body"));
        Player.Vehicle.AddListener(OnVehicle);
        Player.AOV.AddChangeListener(Jump);
        Player.LookInput.AddChangeListener(OnLook);
    }

    protected override void OnLateFrame()
    {
        if (!m_vehicle.Exists)
            return;

        bool seated = Player.AOV.Get();
        view.mask = seated ? _ownMask : _ownMask | _figures;
        if (seated)
            Sit(m_vehicle.FastCameraPoint);
        else
            Orbit(m_vehicle);
    }

    private void OnVehicle(VehicleInter? vehicle)
    {
        (m_vehicle, _seatLook, xy) = (vehicle, Vector2.Zero, Vector2.Zero);
        fc.Enabled = msh.Active = vehicle is null;
        view.mask = _ownMask;
        Object.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        // The player may not have been moved into the seat yet.
        After(0f, Jump);
    }

    private void Jump()
    {
        velocity = Vector3.Zero;
        if (m_vehicle.Exists)
            Object.Position = m_vehicle.FastCameraPoint.Position;
    }

    private void OnLook()
    {
        if (m_vehicle is null || Player.ViewLocked.Get())
            return;

        // In the seat the look input turns the view as it stands; the orbit turns by its sensitivity over the frame.
        Vector2 input = Player.LookInput.Get();
        if (!Player.AOV.Get())
            input *= new Vector2(sensitivityX, sensitivityY) * Clock.Delta;
        ref Vector2 look = ref Player.AOV.Get() ? ref _seatLook : ref xy;
        look = new Vector2(Maths.Clamp(look.X - input.Y, yClamp.X, yClamp.Y), look.Y + input.X);
    }

    private void Sit(SceneObject seat)
    {
        Object.Position =
            Vector3.SmoothDamp(Object.Position, seat.Position + CameraOffset, ref velocity, smoothTime, Clock.Delta);
        Quaternion view = Quaternion.Euler(seat.EulerAngles + CameraRotation) * Quaternion.Euler(_seatLook.X, _seatLook.Y, 0f);
        Object.EulerAngles = view.EulerAngles with { Z = 0f };
    }

    private void Orbit(VehicleInter vehicle)
    {
        Vector3 centre = vehicle.Object.Position + Vector3.Up * heightOffset;
        var turn = Quaternion.Euler(xy.X, xy.Y, 0f);
        Vector3 reach = turn * Vector3.Forward * vehicle.ThirdCameraPoint.LocalPosition.Z;
        if (Physics.CastLine(centre, centre + reach, out RayHit wall, walls))
            reach = reach.Normalized * MathF.Max(wall.Distance - WallClearance, 0f);

        Object.Position = centre + reach;
        Object.LookAt(vehicle.Object.Position + Vector3.Up * heightOffset / 2f);
    }
}
