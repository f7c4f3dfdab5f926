/*
 * Builds a world capsule from the authored sizes and the object's pose, along a Direction that
 * subclasses can override.
 */
namespace Corvanth.Platform;

/// <summary>One of an object's own axes.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>A rod with round ends.</summary>
public class CapsuleCollider : Collider
{
    [Authored]
    public Vector3 Centre { get; set => Change(ref field, value); }

    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From end to end.</summary>
    [Authored]
    public float Height { get; set => Change(ref field, value); } = 2f;

    [Authored]
    public CapsuleAxis Axis { get; set => Change(ref field, value); } = CapsuleAxis.Y;

    private protected virtual Vector3 Direction => Object.Rotation * Vector3.Zero.WithElement((int)Axis, 1f);

    private protected override Bounds Place(out Convex piece)
    {
        var scale = Vector3.Abs(Object.Scale);
        int along = (int)Axis;
        // The section stays round, so the larger cross scale wins: scale (1, 2, 3) along Y gives
        // 0.5 * 3 = 1.5.
        float radius = Radius * Math.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        // Half the straight part, here 2 * 2 / 2 - 1.5 = 0.5; a height below twice the radius
        // gives 0, a ball.
        piece = Convex.Capsule(Object.ToWorldPoint(Centre), Direction, Math.Max(0f, Height * scale[along] / 2f - radius), radius);
        return piece.Bounds;
    }
}
