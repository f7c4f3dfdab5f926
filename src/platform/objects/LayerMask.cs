/*
 * Packs the 32 possible layers into one uint, bit n standing for the layer whose Index is n, so
 * that sets combine by plain bit operations.
 */
namespace Corvanth.Platform;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits) : IFromData<LayerMask>
{
    public static LayerMask None => default;
    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = None;
        foreach (string name in names)
            mask |= Layer.Named(name);
        return mask;
    }

    /// <summary>
    /// Takes a name or "all", a list whose entries are joined, or a map with "except", whose
    /// content is read the same way and then inverted. Excepting only Default, which is bit 0,
    /// gives 0xFFFFFFFE.
    /// </summary>
    public static LayerMask Read(DataNode node)
    {
        if (node.IsMap)
            return ~Read(node.AllowOnly("except").Require("except"));
        if (node.IsList)
            return node.Items.Aggregate(None, (mask, item) => mask | Read(item));
        return node.Text == "all" ? All : Layer.Read(node);
    }

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}
