namespace Corvanth.Platform;

/// <summary>A tree, bush, tuft or stone that a terrain draws many times without an object for each.</summary>
public sealed class TreeKind
{
    public required Mesh mesh;

    /// <summary>Metres beyond which it isn't drawn.</summary>
    public float drawDistance = 400f;

    /// <summary>For instance one that sways.</summary>
    public Material? material;

    public bool castsShadow = true;

    /// <summary>Zero for what can be walked through.</summary>
    public float trunkRadius;

    public float trunkHeight = 4f;

    /// <summary>What a hit on the trunk reports.</summary>
    public string surface = "Wood";
}
