namespace Corvanth.Platform;

/// <summary>Draws a bright line round the models that its object and that object's children have when it is enabled.</summary>
public sealed class Outline : Component
{
    public Colour colour = new(1f, 0.82f, 0.4f);

    /// <summary>Pixels, in a window 720 high.</summary>
    public float width = 2.2f;

    internal List<Model> Models { get; } = [];

    protected override void OnEnable()
    {
        Models.AddRange(GetAllInChildren<Model>());
        Scenery.Current.Outlines.Add(this);
    }

    protected override void OnDisable()
    {
        Models.Clear();
        Scenery.Current.Outlines.Remove(this);
    }
}
