namespace Fenwray.MiniMap;

/// <summary>How one kind of thing looks on the map.</summary>
public sealed class qv_MiniMapIconData : Asset
{
    public required Picture Icon;

    /// <summary>Left where the thing was removed, if its icon outlasts it.</summary>
    public Picture? DeathIcon;

    public Colour IconColor = Colour.White;
    public float Size = 24f;

    /// <summary>Its size while it is held at the border.</summary>
    public float OffScreenSize = 18f;
}
