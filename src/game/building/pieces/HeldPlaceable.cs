namespace Corvanth.Building;

/// <summary>Carries a placeable in both hands, as a small copy of the item's own model.</summary>
public sealed class HeldPlaceable : PlayerBehaviour
{
    /// <summary>Shows the carried copy.</summary>
    public required Model model;

    /// <summary>Metres that the longest side of the carried copy takes between the hands.</summary>
    public float size = 0.3f;

    protected override void OnCreate() => Player.EquippedItem.AddChangeListener(Show);

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (!Object.ActiveInTree || Player.EquippedItem.Get()?.ItemData.Mesh is not { } mesh)
            return;

        var extent = mesh.Bounds.Size;
        float scale = size / MathF.Max(MathF.Max(extent.X, extent.Y), MathF.Max(extent.Z, 0.01f));
        model.Mesh = mesh;
        model.Object.LocalScale = new Vector3(scale);
        model.Object.LocalPosition = -mesh.Bounds.Centre * scale;
    }
}
