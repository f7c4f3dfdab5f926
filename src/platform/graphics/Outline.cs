namespace Corvanth.Platform;

/// <summary>Draws a bright line round the models that its object and that object's children have when it is enabled.</summary>
public sealed class Outline : Component
{
    public Colour colour = new(1f, 0.82f, 0.4f);

    /// <summary>Pixels, in a window 720 high.</summary>
    public float width = 2.2f;

    private readonly List<Model> _models = [];

    /// <summary>Adds the renderer's records of the models that are showing.</summary>
    public void Collect(LayerMask mask, List<Drawable> drawables)
    {
        foreach (var model in _models)
        {
            if (model.Drawable.Cell is not null && mask.Contains(model.Object.Layer))
                drawables.Add(model.Drawable);
        }
    }

    protected override void OnEnable()
    {
        _models.AddRange(GetAllInChildren<Model>());
        Scenery.Current.Outlines.Add(this);
    }

    protected override void OnDisable()
    {
        _models.Clear();
        Scenery.Current.Outlines.Remove(this);
    }
}
