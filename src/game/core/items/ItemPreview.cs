namespace Corvanth;

/// <summary>Turns an item's model in front of the inspector's camera, as large as the picture allows.</summary>
public sealed class ItemPreview : Component
{
    /// <summary>Shows the item's model.</summary>
    public required Model model;

    /// <summary>The width and height that the model may sweep as it turns.</summary>
    public Vector2 room = new(1.35f, 0.85f);

    /// <summary>Degrees a second.</summary>
    public float speed = 40f;

    public void Show(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        float scale = Math.Min(room.X / (size with { Y = 0f }).Length(), room.Y / size.Y);
        model.Mesh = mesh;
        model.Object.LocalScale = new Vector3(scale);
        model.Object.LocalPosition = -mesh.Bounds.Centre * scale;
    }

    protected override void OnFrame() => Object.Turn(Vector3.Up * speed * Clock.RealDelta);
}
