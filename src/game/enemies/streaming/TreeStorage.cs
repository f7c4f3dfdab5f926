namespace Corvanth;

/// <summary>A list of world objects that are placed beforehand.</summary>
public sealed class TreeStorage : Asset
{
    /// <summary>Parents before their children.</summary>
    public List<TreeObject> _objects = [];
}
