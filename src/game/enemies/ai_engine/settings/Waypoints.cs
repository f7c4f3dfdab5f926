namespace Corvanth;

/// <summary>Where an agent patrols, and how it turns on the way.</summary>
public sealed class Waypoints
{
    /// <summary>Points in the world, so a template that is spawned anywhere uses <see cref="randomize"/>.</summary>
    public List<Vector3> waypoints = [];

    /// <summary>Goes back to the first point after the last; when off, it stays at the last.</summary>
    public bool loop;

    /// <summary>For turning on the spot.</summary>
    public float turnSpeed = 2f;

    /// <summary>Wanders round where it started, instead of following the list.</summary>
    public bool randomize = true;

    /// <summary>Metres round where it started within which it picks random points.</summary>
    public float randomizeRadius = 20f;

    /// <summary>Metres by which a random point may lie below and above the start.</summary>
    public Vector2 minAndMaxLevelDiff = new(-0.5f, 0.5f);

    /// <summary>Stops to turn when the next corner lies far to the side.</summary>
    public bool useMovementTurning;

    /// <summary>The cosine of the angle that counts as far to the side.</summary>
    public float movementTurningSensitivity = 0.5f;

    /// <summary>Plays the turning animations as it turns on the spot on its rounds or towards a noise.</summary>
    public bool useTurnAnims;
    /// <summary>Played as it turns right on the spot while it is calm.</summary>
    public string rightTurnAnimNormal = "";
    /// <summary>Played as it turns left on the spot while it is calm.</summary>
    public string leftTurnAnimNormal = "";
    /// <summary>Played as it turns right on the spot in any other mood.</summary>
    public string rightTurnAnimAlert = "";
    /// <summary>Played as it turns left on the spot in any other mood.</summary>
    public string leftTurnAnimAlert = "";
    /// <summary>Seconds of the fade into a turning animation.</summary>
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
