namespace Corvanth.Platform;

/// <summary>A named colour of the palette, which content can use wherever a colour is asked for.</summary>
[Unchanging]
public sealed class PaletteColour : Asset
{
    public Colour Colour { get; private set; }

    protected override void Read(DataNode node) => Colour = node.Read<Colour>();
}
