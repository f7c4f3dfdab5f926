namespace Corvanth;

/// <summary>Moves the player into a vehicle's seat and out again, whenever the hub's <c>Vehicle</c> attempt succeeds.</summary>
public abstract class SeatHandler : PlayerBehaviour
{
    private const float BodyRadius = 0.4f;
    private const int Directions = 8;
    private const int FarthestMetres = 8;

    public List<Component> m_BehavioursToDisable = [];
    public List<Collider> m_CollidersToDisable = [];
    public List<SceneObject> m_ObjectsToDisable = [];

    /// <summary>What the player must not be put down inside.</summary>
    public LayerMask solid;

    public VehicleInter? _vehicle { get; private set; }

    protected override void OnStart()
    {
        Player.Vehicle.SetTryer(_ => true);
        Player.Vehicle.AddListener(ToDriving);
        Player.Death.AddListener(On_Death);
    }

    protected abstract void On_Death();

    protected abstract void OnSeatChanged(VehicleInter vehicle, bool seated);

    protected void ToDriving(VehicleInter? vehicle)
    {
        if (_vehicle is { } left)
        {
            _vehicle = null;
            MovePlayerDown(left);
            left.StopDrive();
            OnSeatChanged(left, seated: false);
        }

        if (vehicle is null)
            return;

        _vehicle = vehicle;
        vehicle.StartDrive();
        OnSeatChanged(vehicle, seated: true);
        MovePlayerDrive(vehicle);
    }

    private void MovePlayerDrive(VehicleInter vehicle)
    {
        // First, or the player's colliders would become part of the vehicle's body.
        SwitchParts(false);
        Object.SetParent(vehicle.DrivePoint, keepWorldPose: false);
        Object.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        Player.ChangeEquippedItem.Try(null, false);
        Player.EquippedItemSlot.Set(null);
    }

    private void MovePlayerDown(VehicleInter vehicle)
    {
        Object.SetParent(null);
        Object.SetPose(NearestFreeSpot(vehicle.DownPoint.Position), Quaternion.Identity);
        Object.LocalScale = Vector3.One;
        SwitchParts(true);
    }

    /// <summary>The exit of an overturned or wedged vehicle may lie in the ground or in a wall.</summary>
    public Vector3 NearestFreeSpot(Vector3 exit)
    {
        for (int metres = 0; metres <= FarthestMetres; metres++)
        {
            for (int way = 0; way < Directions; way++)
            {
                Vector3 spot = exit + Quaternion.Euler(0f, way * 360f / Directions, 0f) * Vector3.Forward * metres;
                spot.Y = MathF.Max(spot.Y, Land.Current?.HeightAt(spot.XZ) + 0.05f ?? spot.Y);
                if (IsFree(spot + Vector3.Up * 0.6f) && IsFree(spot + Vector3.Up * 1.4f))
                    return spot;
            }
        }

        return exit + Vector3.Up * FarthestMetres;
    }

    private bool IsFree(Vector3 centre) => !Physics.AnyInSphere(centre, BodyRadius, solid);

    private void SwitchParts(bool on)
    {
        foreach (Component part in m_BehavioursToDisable.Concat(m_CollidersToDisable))
            part.Enabled = on;
        m_ObjectsToDisable.ForEach(part => part.Active = on);
    }
}
