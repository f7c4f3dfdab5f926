namespace Corvanth;

/// <summary>Moves the player into a vehicle's seat and out again, whenever the hub's <c>Vehicle</c> attempt succeeds.</summary>
public abstract class SeatHandler : PlayerBehaviour
{
    private const float BodyRadius = 0.4f;
    private const int Directions = 8;
    private const int FarthestMetres = 8;

    /// <summary>Metres above the exit within which the top of a floor that it lies in is looked for.</summary>
    private const float FloorReach = 1.5f;

    /// <summary>Metres below the exit within which a floor is stepped down to.</summary>
    private const float StepDown = 3f;

    private const float Clearance = 0.05f;

    // The player's own parts that are switched off while seated, and on again at getting out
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

        // Out of the water into a seat: no longer swimming, so no longer drowning, whatever the head's height.
        Player.SwimmingHead.Set(false);
        Player.SwimmingPelvis.Set(false);
        Player.SwimmingFoot.Set(false);
    }

    private void MovePlayerDown(VehicleInter vehicle)
    {
        Object.SetParent(null);
        Object.SetPose(NearestFreeSpot(vehicle.DownPoint.Position, vehicle.Object), Quaternion.Identity);
        Object.LocalScale = Vector3.One;
        SwitchParts(true);
    }

    /// <summary>
    /// Where to stand on getting out. The exit of an overturned or wedged vehicle may lie in the ground, in a wall or in a
    /// floor, so each spot from the exit outwards is raised to the top of the floor under it, and the first with room to
    /// stand is taken; if none has, the floor at the exit.
    /// </summary>
    public Vector3 NearestFreeSpot(Vector3 exit, SceneObject? vehicle = null)
    {
        for (int metres = 0; metres <= FarthestMetres; metres++)
        {
            for (int way = 0; way < (metres == 0 ? 1 : Directions); way++)
            {
                Vector3 spot = OnFloor(exit + Quaternion.Euler(0f, way * 360f / Directions, 0f) * Vector3.Forward * metres, vehicle);
                if (IsFree(spot + Vector3.Up * 0.6f) && IsFree(spot + Vector3.Up * 1.4f))
                    return spot;
            }
        }

        return OnFloor(exit, vehicle);
    }

    // The vehicle's own body is no floor: the player is not put on its roof.
    private Vector3 OnFloor(Vector3 spot, SceneObject? vehicle)
    {
        var top = spot + Vector3.Up * FloorReach;
        if (Physics.CastRay(new Ray(top, Vector3.Down), FloorReach + StepDown, out RayHit floor, solid, ignoring: vehicle))
            spot.Y = floor.Point.Y + Clearance;
        spot.Y = MathF.Max(spot.Y, Land.Current?.HeightAt(spot.XZ) + Clearance ?? spot.Y);
        return spot;
    }

    private bool IsFree(Vector3 centre) => !Physics.AnyInSphere(centre, BodyRadius, solid);

    private void SwitchParts(bool on)
    {
        foreach (Component part in m_BehavioursToDisable.Concat(m_CollidersToDisable))
            part.Enabled = on;
        m_ObjectsToDisable.ForEach(part => part.Active = on);
    }
}
