namespace Corvanth.Platform;

/// <summary>Decides which colliders meet. Every layer meets every other unless a <see cref="CollisionRule"/> says not.</summary>
internal sealed class CollisionTable
{
    private readonly uint[] _passesThrough = new uint[Layer.MaxCount];

    public CollisionTable()
    {
        foreach (CollisionRule rule in Content.All<CollisionRule>())
        {
            Part(rule.layers, rule.passThrough);
            Part(rule.passThrough, rule.layers);
        }
    }

    public LayerMask MetBy(Layer layer) => new(~_passesThrough[layer.Index]);

    public bool Meet(Collider first, Collider second) =>
        first != second
        && MetBy(first.Object.Layer).Contains(second.Object.Layer)
        && (first.Body is null || first.Body != second.Body)
        && (first.Group is null || first.Group != second.Group)
        && !first.Ignores(second);

    /// <summary>Whether a loose body's collider is stopped by another: never by what it carries or is joined to.</summary>
    public bool Stops(Collider moving, Collider other) =>
        !other.IsTrigger
        && Meet(moving, other)
        && (other.IsDynamic || !other.Object.IsWithin(moving.Body!.Object))
        && !moving.Body!.IsJoinedTo(other.Body);

    private void Part(LayerMask layers, LayerMask others)
    {
        for (int index = 0; index < Layer.MaxCount; index++)
        {
            if ((layers.Bits >> index & 1) != 0)
                _passesThrough[index] |= others.Bits;
        }
    }
}
