namespace Corvanth;

/// <summary>What the driver is asking of a road vehicle.</summary>
public sealed class VehicleInputStates
{
    /// <summary>From -1, left, to 1.</summary>
    public float steering;

    public float throttle, brakes, handbrake;
    public bool horn, lowBeamLights, highBeamLights, trailerAttachDetach;
}

/// <summary>Reads the player's movement input into a road vehicle's controls.</summary>
public sealed class VehicleInputHandler
{
    /// <summary>Whether the player's movement sets the throttle, brakes and steering; otherwise something else does.</summary>
    public bool autoSetInput = true;

    /// <summary>Raised after each reading, for whatever wants to change it.</summary>
    public EventList inputModifyCallback = new();

    public readonly VehicleInputStates states = new();

    /// <summary>Whether the full beam is on.</summary>
    public bool HighBeamLights { get => states.highBeamLights; set => states.highBeamLights = value; }
    /// <summary>Whether the dipped headlamps are on.</summary>
    public bool LowBeamLights { get => states.lowBeamLights; set => states.lowBeamLights = value; }
    /// <summary>Whether the horn sounds.</summary>
    public bool Horn { get => states.horn; set => states.horn = value; }
    /// <summary>A request to take on a trailer or drop it, cleared once the hook has answered it.</summary>
    public bool TrailerAttachDetach { get => states.trailerAttachDetach; set => states.trailerAttachDetach = value; }

    public void Update(Vector2 movement)
    {
        if (!autoSetInput)
            return;

        states.throttle = movement.Y > 0f ? 1f : 0f;
        states.brakes = movement.Y < 0f ? 1f : 0f;
        states.steering = Maths.Clamp(movement.X, -1f, 1f);
        inputModifyCallback.Raise();
    }
}
