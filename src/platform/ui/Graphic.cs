namespace Corvanth.Platform;

/// <summary>Something that shows in its rectangle. Several on one object are drawn in the order they are listed.</summary>
public abstract class Graphic : UiElement
{
    [Authored]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The opacity of <see cref="Colour"/>.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    internal abstract void Paint(Brush brush);
}
