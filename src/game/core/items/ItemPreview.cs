namespace Corvanth;

/// <summary>Turns an item's model in front of the inspector's camera, scaled to be one unit across.</summary>
public sealed class ItemPreview : Component
{
    public required Model model;

    /// <summary>Degrees a second.</summary>
    public float speed = 40f;

    public void Show(Mesh mesh)
    {
        float scale = 1f / mesh.Bounds.Size.Length();
        model.Mesh = mesh;
        model.Object.LocalScale = new Vector3(scale);
        model.Object.LocalPosition = -mesh.Bounds.Centre * scale;
    }

    protected override void OnFrame() => Object.Turn(Vector3.Up * speed * Clock.RealDelta);
}
