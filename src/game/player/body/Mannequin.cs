namespace Corvanth;

/// <summary>A figure that is only there to be seen, and only by the cameras that look at its object's layer.</summary>
public class Mannequin : Component
{
    protected override void OnCreate() => Become(Object.Layer, solid: false);

    protected void Become(Layer layer, bool solid)
    {
        Object.SetLayersInChildren(layer);
        GetAllInChildren<Collider>(true).ForEach(collider => collider.Enabled = solid);
    }
}
