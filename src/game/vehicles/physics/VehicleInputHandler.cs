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
    public bool autoSetInput = true;

    /// <summary>Raised after each reading, for whatever wants to change it.</summary>
    public EventList inputModifyCallback = new();

    public readonly VehicleInputStates states = new();

    public bool HighBeamLights { get => states.highBeamLights; set => states.highBeamLights = value; }
    public bool LowBeamLights { get => states.lowBeamLights; set => states.lowBeamLights = value; }
    public bool Horn { get => states.horn; set => states.horn = value; }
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
