namespace Corvanth;

/// <summary>Gives the plain pick-up the model of its item, and a box of that size to lie on.</summary>
[CreatedEarly(60)]
public sealed class ItemShape : Component
{
    /// <summary>Metres. Anything thinner sinks into the ground, and is hard to aim at.</summary>
    private const float LeastThickness = 0.06f;

    protected override void OnCreate()
    {
        string item = Require<ItemPickup>().m_DefaultItem;
        if (!GameController.ItemDatabase.FindItemByName(item, out var data) || data.Mesh is not { } mesh)
            return;

        Object.Name = data.Name;
        Require<Model>().Mesh = mesh;
        var box = Require<BoxCollider>();
        box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(LeastThickness));
        box.Centre = mesh.Bounds.Centre;
    }
}
