namespace Corvanth.Building;

/// <summary>Overlap queries that miss nothing, however large a base grows. A result lasts until the next query.</summary>
public sealed class Overlaps
{
    private Collider[] _found = new Collider[64];

    /// <param name="frame">What the box is placed and turned by. Its scale moves the centre but leaves the size.</param>
    public static ReadOnlySpan<Collider> Box(
        SceneObject frame, in Bounds box, LayerMask mask, Triggers triggers = Triggers.Ignore)
    {
        var buffer = Engine.Get<Overlaps>();
        int count;
        do
            count =
                Physics.OverlapBox(frame.ToWorldPoint(box.Centre), box.Extents, frame.Rotation, buffer._found, mask, triggers);
        while (buffer.GrowIfFull(count));
        return buffer._found.AsSpan(0, count);
    }

    public static ReadOnlySpan<Collider> Sphere(Vector3 centre, float radius, LayerMask mask, Triggers triggers = Triggers.Ignore)
    {
        var buffer = Engine.Get<Overlaps>();
        int count;
        do
            count = Physics.OverlapSphere(centre, radius, buffer._found, mask, triggers);
        while (buffer.GrowIfFull(count));
        return buffer._found.AsSpan(0, count);
    }

    private bool GrowIfFull(int count)
    {
        if (count < _found.Length)
            return false;

        _found = new Collider[_found.Length * 2];
        return true;
    }
}
