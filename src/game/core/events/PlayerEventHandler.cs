using Corvanth.Building;

namespace Corvanth;

/// <summary>The player's hub, and the bus on which the parts of the game meet.</summary>
public sealed class PlayerEventHandler : EntityEventHandler
{
    // Progress
    public readonly Value<bool> AutoSave = new(false);
    public readonly Value<bool> Admin = new(false);
    public readonly Value<SaveBlueLists> Blue = new(new SaveBlueLists());
    public readonly Message<int> XPMessage = new();
    public readonly Value<int> XP = new(0);
    public readonly Value<int> Level = new(0);

    // Talk and tasks
    public readonly Value<string> Speak = new("");
    public readonly Attempt ChatSet = new();

    // Vitals
    public readonly Value<float> Bleed = new(0f);
    public readonly Value<float> HealthSlow = new(0f);
    public readonly Value<float> Stamina = new(100f);
    public readonly Value<float> Thirst = new(100f);
    public readonly Value<float> Hunger = new(100f);
    public readonly Value<float> Radiation = new(0f);
    public readonly Value<float> O2 = new(0f);
    public readonly Value<int> Defense = new(0);
    public readonly Value<int> RadiationDefense = new(0);
    public readonly Value<bool> InRadiation = new(false);
    public readonly Value<bool> OnGas = new(false);
    public readonly Message<string> DeBuffMessage = new();
    public readonly Message<Slot?> Consume = new();

    // Death, sleep and loading
    public readonly Message Respawn = new();

    /// <summary>Carries the place to come back at, or nothing for a spawn point.</summary>
    public readonly Message<SceneObject?> Revive = new();

    public readonly Message Reset = new();
    public readonly Message Loader = new();
    public readonly Value<bool> isLoadered = new(false);
    public readonly Activity LodingScene = new();
    public readonly Activity Sleep = new();
    public readonly Value<Vector3> LastSleepPosition = new(Vector3.Zero);

    // Moving and looking
    public readonly Value<SceneObject?> Position = new(null);
    public readonly Value<Vector2> MovementInput = new(Vector2.Zero);
    public readonly Value<Vector2> LookInput = new(Vector2.Zero);
    public readonly Value<Vector3> LookDirection = new(Vector3.Zero);

    /// <summary>True while a window or panel holds the input.</summary>
    public readonly Value<bool> ViewLocked = new(false);

    public readonly Value<float> MovementSpeedFactor = new(1f);
    public readonly Queue<SceneObject> NearLadders = new();
    public readonly Activity Walk = new();
    public new readonly Activity Run = new();
    public readonly Activity Crouch = new();
    public readonly Activity Jump = new();
    public readonly Activity Swimming = new();
    public readonly Value<bool> SwimmingFoot = new(false);
    public readonly Value<bool> SwimmingHead = new(false);
    public readonly Value<bool> SwimmingPelvis = new(false);

    // Using the world
    public readonly Value<RaycastData?> RaycastData = new(null);
    public readonly Attempt InteractOnce = new();
    public readonly Value<bool> InteractContinuously = new(false);
    public readonly Value<bool> IsCloseToAnObject = new(false);
    public readonly Attempt PickUp = new();

    // Wiring
    /// <summary>The socket from which a cable is being laid.</summary>
    public readonly Value<Point?> LinePoint = new(null);

    public readonly Value<PlayerPower.DeviceType> deviceType = new(PlayerPower.DeviceType.Power);

    // Crafting
    /// <summary>True within reach of a workbench.</summary>
    public readonly Value<bool> InWork = new(false);

    /// <summary>Carries each workbench that is near and in sight, or nothing when there is none.</summary>
    public readonly Attempt<Technological?> WorkBench = new();

    // The held item
    /// <summary>Carries the item, or nothing for bare hands, and whether to change at once.</summary>
    public readonly Attempt<SavableItem?, bool> ChangeEquippedItem = new();

    public readonly Attempt ChangeWeaponParts = new();
    public readonly Value<SavableItem?> EquippedItem = new(null);
    public readonly Value<Slot?> EquippedItemSlot = new(null);
    public readonly Attempt DestroyEquippedItem = new();
    public readonly Attempt AttackOnce = new();
    public readonly Attempt AttackContinuously = new();
    public readonly Activity Fire = new();
    public readonly Activity Aim = new();

    /// <summary>Sent for every change of health that the player causes in something else.</summary>
    public readonly Message<HealthEventData> Hit = new();

    // Building
    public readonly Value<bool> InProhibit = new(false);
    public readonly Value<bool> CanShowObjectPreview = new(false);
    public readonly Value<BuildingPiece?> SelectedBuildable = new(null);
    public readonly Attempt PlaceObject = new();
    public readonly Attempt<float> RotateObject = new();
    public readonly Message UpObject = new();
    public readonly Value<float> ScrollValue = new(0f);
    public readonly Activity SelectBuildable = new();
    public readonly Activity SelectHammer = new();
    public readonly Activity SelectTool = new();

    // Tasks
    public readonly Attempt<TaskSO> TaskStart = new();
    public readonly Attempt<TaskSO> TaskStop = new();
    public readonly Attempt<TaskSO> TaskGiveUp = new();

    /// <summary>The task started last, until it is handed in.</summary>
    public readonly Value<TaskSO?> taskGen = new(null);

    // Vehicles
    /// <summary>Carries the vehicle to get into, or nothing to get out.</summary>
    public readonly Attempt<VehicleInter?> Vehicle = new();

    public readonly Value<bool> Driving = new(false);

    /// <summary>Switches the vehicle camera between its two views.</summary>
    public readonly Value<bool> AOV = new(true);

    /// <summary>True while a trailer is near enough to hitch.</summary>
    public readonly Value<bool> isRange = new(false);
}
