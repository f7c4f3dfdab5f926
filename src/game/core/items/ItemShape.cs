namespace Corvanth;

/// <summary>Gives the plain pick-up the model of its item, and a box of that size to lie on.</summary>
[CreatedEarly(60)]
public sealed class ItemShape : Component
{
    /// <summary>Starts as if <see cref="PutDown"/> at its object's place.</summary>
    public bool resting;

    /// <summary>Metres. Anything thinner sinks into the ground, and is hard to aim at.</summary>
    private const float LeastThickness = 0.06f;

    /// <summary>A thing narrower than this share of both its other measures lies down rather than stands.</summary>
    private const float Flatness = 0.4f;

    protected override void OnCreate()
    {
        if (!GameController.ItemDatabase.FindItemByName(Require<ItemPickup>().m_DefaultItem, out var data))
            return;

        TakeShapeOf(data);
        if (resting)
            PutDown();
    }

    /// <summary>
    /// Looks like the item and bears its name. A stack dropped in the form of another item, such as a door that would
    /// otherwise hang itself wherever it fell, still shows what it is.
    /// </summary>
    public void TakeShapeOf(ItemData data)
    {
        if (data.Mesh is not { } mesh)
            return;

        Object.Name = data.Name;
        Require<Model>().Mesh = mesh;
        var box = Require<BoxCollider>();
        box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(LeastThickness));
        box.Centre = mesh.Bounds.Centre;
    }

    /// <summary>
    /// Lays it on its broad side, centred over the point where its object is, and keeps it still until it is taken.
    /// </summary>
    public void PutDown()
    {
        if (Require<Model>().Mesh is not { } mesh)
            return;

        Vector3 size = mesh.Bounds.Size;
        var (tilt, height) =
            size.Z < Flatness * MathF.Min(size.X, size.Y) ? (Quaternion.Euler(-90f, 0f, 0f), size.Z)
            : size.X < Flatness * MathF.Min(size.Y, size.Z) ? (Quaternion.Euler(0f, 0f, 90f), size.X)
            : (Quaternion.Identity, size.Y);

        Require<Body>().Kinematic = true;
        Object.Rotation *= tilt;
        Object.Position += Vector3.Up * height / 2f - Object.Rotation * mesh.Bounds.Centre;
    }
}
