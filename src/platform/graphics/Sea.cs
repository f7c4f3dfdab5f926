namespace Corvanth.Platform;

/// <summary>Endless water at its object's height. Whatever lies below that height is under it.</summary>
public sealed class Sea : Component
{
    public Colour deep = new(0.13f, 0.37f, 0.48f);
    public Colour shallow = new(0.33f, 0.7f, 0.68f);
    public Colour foam = new(0.95f, 0.97f, 0.95f);

    /// <summary>The depth in metres at which the bed can no longer be seen from above.</summary>
    public float clarity = 5f;

    /// <summary>About how far a diver sees, in metres.</summary>
    public float visibility = 30f;

    public float Level => Object.Position.Y;

    protected override void OnEnable() => Scenery.Current.Seas.Add(this);

    protected override void OnDisable() => Scenery.Current.Seas.Remove(this);
}
