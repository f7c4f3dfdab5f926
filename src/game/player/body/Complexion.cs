namespace Corvanth;

/// <summary>Gives a figure's skin its colour whenever this object is shown, so that each role can have its own.</summary>
public sealed class Complexion : Component
{
    /// <summary>The skin's tint.</summary>
    public Colour colour = Colour.White;
    /// <summary>The models that are skin.</summary>
    public List<Model> skin = [];

    protected override void OnEnable() => skin.ForEach(part => part.Tint = colour);
}
