namespace Corvanth;

/// <summary>How an agent gets somewhere: metres a second, its turning speed, and the animation with its blend time.</summary>
public readonly record struct Pace(float MoveSpeed, float TurnSpeed, string Anim, float AnimT);

/// <summary>Which way an agent steps, seen from the way it faces.</summary>
public static class MoveDirection
{
    public const string Front = "front";
    public const string Backwards = "backwards";
    public const string Left = "left";
    public const string Right = "right";
}
