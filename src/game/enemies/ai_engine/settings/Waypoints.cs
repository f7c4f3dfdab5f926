namespace Corvanth;

/// <summary>Where an agent patrols, and how it turns on the way.</summary>
public sealed class Waypoints
{
    /// <summary>Points in the world, so a template that is spawned anywhere uses <see cref="randomize"/>.</summary>
    public List<Vector3> waypoints = [];

    public bool loop;

    /// <summary>For turning on the spot.</summary>
    public float turnSpeed = 2f;

    /// <summary>Wanders round where it started, instead of following the list.</summary>
    public bool randomize = true;

    public float randomizeRadius = 20f;

    /// <summary>Metres by which a random point may lie below and above the start.</summary>
    public Vector2 minAndMaxLevelDiff = new(-0.5f, 0.5f);

    /// <summary>Stops to turn when the next corner lies far to the side.</summary>
    public bool useMovementTurning;

    /// <summary>The cosine of the angle that counts as far to the side.</summary>
    public float movementTurningSensitivity = 0.5f;

    public bool useTurnAnims;
    public string rightTurnAnimNormal = "";
    public string leftTurnAnimNormal = "";
    public string rightTurnAnimAlert = "";
    public string leftTurnAnimAlert = "";
    public float turningAnimT = 0.25f;

    public void WaypointsValidation(Vector3 position, Corrections corrections)
    {
        if (loop)
            corrections.Set(ref randomize, false);
        if (!randomize && waypoints.Count == 0)
            waypoints.Add(Vector3.Zero);
        corrections.ReplaceZeroPoints(waypoints, position);
    }
}
