namespace Quillmoor.Tallowrun.Interface;

/// <summary>A count that turns from white to a warning colour as it runs out.</summary>
public abstract class TextSupply : ElementText
{
    /// <summary>Whether it changes colour at all.</summary>
    public bool updateColor = true;
    /// <summary>Its colour when nothing is left.</summary>
    public Colour emptyColor = new(1f, 0f, 0f, 1f);

    /// <summary>It is fully white above one over this share of the total.</summary>
    public float emptySpeed = 1.5f;

    protected void Show(int current, int total)
    {
        textMesh.Show(current);
        if (updateColor)
            textMesh.Colour = Colour.Lerp(emptyColor, Colour.White, total > 0 ? Maths.Clamp01(emptySpeed * current / total) : 0f);
    }
}
