/*
 * Gives the base collider a world box, worked out afresh when it refreshes after a move or changed
 * setting.
 */
namespace Corvanth.Platform;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    public Vector3 Centre { get; set => Change(ref field, value); }

    [Authored]
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Bounds Place(out Convex piece)
    {
        // Convex.Box takes half sizes; Abs keeps them positive under a mirroring scale.
        piece = Convex.Box(Object.ToWorldPoint(Centre), Object.Rotation, Vector3.Abs(Size * Object.Scale) * 0.5f);
        return piece.Bounds;
    }
}
