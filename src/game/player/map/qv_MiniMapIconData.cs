namespace Fenwray.MiniMap;

/// <summary>How one kind of thing looks on the map.</summary>
public sealed class qv_MiniMapIconData : Asset
{
    /// <summary>The symbol.</summary>
    public required Picture Icon;

    /// <summary>Left where the thing was removed, if its icon outlasts it.</summary>
    public Picture? DeathIcon;

    /// <summary>The symbol's tint.</summary>
    public Colour IconColor = Colour.White;
    /// <summary>Pixels across.</summary>
    public float Size = 24f;

    /// <summary>Its size while it is held at the border.</summary>
    public float OffScreenSize = 18f;
}
