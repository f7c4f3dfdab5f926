namespace Corvanth.Platform;

/// <summary>
/// Draws its tree in the world, with the pivot at the object's position. It reads when seen along the object's z.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    public float unitsPerMetre = 200f;
    public bool faceCamera;

    /// <summary>Shows through whatever is in front of it.</summary>
    public bool onTop;

    /// <summary>Metres beyond which it isn't drawn.</summary>
    public float range = 60f;

    /// <summary>Beyond this many metres it grows so as to look no smaller; 0 lets it dwindle.</summary>
    public float steadyFrom;

    internal override Vector2 Room => Vector2.Zero;

    private protected override float NaturalScale => 1f;

    private protected override List<Canvas> Register => Engine.Get<UiSystem>().WorldCanvases;
}
