namespace Corriwen.UI.Dravik;

/// <summary>Runs its object's image from one colour to another.</summary>
public sealed class GradientEffect : Component
{
    /// <summary>The colours it runs between: its start, then its end.</summary>
    public required ColourRamp effectGradient;

    /// <summary>From left to right, where otherwise it runs downwards.</summary>
    public bool horizontal;

    protected override void OnCreate()
    {
        var image = Require<Image>();
        (image.Colour, image.Gradient, image.Sideways) = (effectGradient.Evaluate(0f), effectGradient.Evaluate(1f), horizontal);
    }
}
