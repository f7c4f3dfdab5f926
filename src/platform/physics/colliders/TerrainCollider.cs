/*
 * Answers rays and ground queries from a square grid of heights, two triangles to a cell. World
 * points become local by taking away the object's position alone, so its rotation and scale play
 * no part. Rays walk from cell to cell, while CollectPieces hands over the triangles near a given
 * box as convex pieces. Both number triangles through NumberOf, so a ray hit and a piece name the
 * same one.
 */
namespace Corvanth.Platform;

/// <summary>Solid ground with its corner at the object. It needs no <see cref="Terrain"/> to be showing it.</summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>Metres below its lowest point from which the ground still lifts out what is buried in it.</summary>
    private const float Depth = 4f;

    /// <summary>
    /// Widens the box and each cell's top in the ray tests, so that rounding doesn't lose a ray
    /// that only just touches.
    /// </summary>
    private const float Slack = 1e-3f;

    public required TerrainData data;

    public Vector3 Corner => Object.Position;

    public override bool IsConvex => false;

    /// <summary>Whether a world point is over or under this ground.</summary>
    public bool Covers(Vector3 point)
    {
        Vector3 local = point - Corner;
        return local.X >= 0f && local.Z >= 0f && local.X <= data.size && local.Z <= data.size;
    }

    /// <summary>The world height of the ground above or below a world point.</summary>
    public float HeightAt(Vector3 point) => Corner.Y + data.HeightAt(point.X - Corner.X, point.Z - Corner.Z);

    /// <summary>The place in the data's list of the heaviest layer at a world point.</summary>
    public int LayerAt(Vector3 point) => data.LayerAt(point.X - Corner.X, point.Z - Corner.Z);

    /// <summary>
    /// With no layers there is nothing to index, so the collider's own surface answers.
    /// </summary>
    public override string SurfaceAt(Vector3 point) => data.layers.Count > 0 ? data.layers[LayerAt(point)].name : surface;

    public override Vector3 ClosestPoint(Vector3 point) => Overlaps.ClosestPoint(this, point);

    // Walks the cells under the ray, in order.
    public override bool CastRay(in Ray ray, float distance, out RayHit hit)
    {
        hit = default;
        (Vector3 origin, Vector3 reciprocal) = (ray.Origin - Corner, Casts.Reciprocal(ray.Direction));
        if (!Casts.Crosses(data.Bounds.Grown(Slack), origin, reciprocal, distance, out float enter, out float leave))
            return false;

        Vector3 first = origin + ray.Direction * enter;
        (int x, int z) = (data.CellAt(first.X), data.CellAt(first.Z));
        (int stepX, int stepZ) = (reciprocal.X > 0f ? 1 : -1, reciprocal.Z > 0f ? 1 : -1);
        while (x >= 0 && z >= 0 && x < data.cells && z < data.cells)
        {
            // Distance along the ray to the cell's far border: x + 1 when stepping up, x when
            // stepping down. With cells of 2, x = 3 and an origin at 1, stepping up gives (8 - 1)
            // * reciprocal.
            float leaveX = ((x + Math.Max(stepX, 0)) * data.CellSize - origin.X) * reciprocal.X;
            float leaveZ = ((z + Math.Max(stepZ, 0)) * data.CellSize - origin.Z) * reciprocal.Z;
            float next = Math.Min(leave, Math.Min(leaveX, leaveZ));
            // A straight ray is lowest at one end of its span in the cell, so a cell whose top
            // lies below both ends is skipped.
            float lowest = origin.Y + Math.Min(ray.Direction.Y * enter, ray.Direction.Y * next);
            // Cells come in order along the ray, so the first hit is the nearest.
            if (lowest <= TopOf(x, z) + Slack && CastAtCell(ray, distance, x, z, out hit))
                return true;
            if (next >= leave)
                break;

            (x, z) = leaveX < leaveZ ? (x + stepX, z) : (x, z + stepZ);
            enter = next;
        }

        return false;
    }

    internal override void CollectPieces(in Bounds near, List<Convex> pieces)
    {
        if (!near.Intersects(Bounds))
            return;

        Vector3 corner = Corner;
        (Vector3 min, Vector3 max) = (near.Min - corner, near.Max - corner);
        (int firstX, int lastX, int lastZ) = (data.CellAt(min.X), data.CellAt(max.X), data.CellAt(max.Z));
        for (int z = data.CellAt(min.Z); z <= lastZ; z++)
        {
            for (int x = firstX; x <= lastX; x++)
            {
                // Only boxes wholly above the cell are skipped; one underneath still gets the
                // triangles, which buried things need.
                if (min.Y > TopOf(x, z))
                    continue;

                for (int half = 0; half < 2; half++)
                    pieces.Add(Convex.Of(data.TriangleOf(x, z, half).Moved(corner), NumberOf(x, z, half)));
            }
        }
    }

    private protected override Bounds Place(out Convex piece)
    {
        piece = default;
        // Lowered by Depth, or CollectPieces would turn away what has sunk below the lowest point.
        return new Bounds(Corner + data.Bounds.Min + Vector3.Down * Depth, Corner + data.Bounds.Max);
    }

    private bool CastAtCell(in Ray ray, float distance, int x, int z, out RayHit hit)
    {
        hit = default;
        for (int half = 0; half < 2; half++)
        {
            Triangle triangle = data.TriangleOf(x, z, half);
            // Each hit shortens the distance, so the second half wins only if it is no farther.
            if (triangle.IsHit(ray.Origin - Corner, ray.Direction, out float along) && along <= distance)
                (hit, distance) = (new RayHit(this, ray.At(along), triangle.Normal, along, NumberOf(x, z, half)), along);
        }

        return hit.Collider is not null;
    }

    private float TopOf(int x, int z) =>
        Math.Max(Math.Max(data.Height(x, z), data.Height(x + 1, z)), Math.Max(data.Height(x, z + 1), data.Height(x + 1, z + 1)));

    /// <summary>
    /// With 10 cells a side, x = 3, z = 2 and half 1 give 2 * 23 + 1 = 47.
    /// </summary>
    private int NumberOf(int x, int z, int half) => 2 * (z * data.cells + x) + half;
}
