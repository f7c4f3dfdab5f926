namespace Corvanth.Platform;

/// <summary>One mark that faces the eye: a laser's dot, a flare, a glint.</summary>
public sealed class Sprite : Effect
{
    /// <summary>Metres across, at a scale of 1.</summary>
    public float size = 1f;

    public Colour colour = Colour.White;

    internal override void Paint(EffectBatch batch) =>
        batch.AddFacingEye(this, Object.Position, size * Object.Scale.Y, 0f, colour, 0f);
}
