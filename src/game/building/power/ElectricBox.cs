namespace Corvanth;

/// <summary>A wall cabinet that powers a card reader for as long as the fuse in its slot lasts.</summary>
public sealed class ElectricBox : InteractableObject, IHoldsItems
{
    // What shows while it is powered, and while it is not
    public List<SceneObject> OpenRenders = [];
    public List<SceneObject> CloseRenders = [];

    /// <summary>The sparks of the empty slot.</summary>
    public SceneObject? Fx;

    public readonly ItemHolder Loot = new();

    /// <summary>True while it is powered.</summary>
    public readonly Value<bool> IsOpen = new(false);

    public bool HoldsItems => Loot.HasItem;

    public IEnumerable<ItemHolder> Slots => [Loot];

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenElectricBox.Try(this);

    public void ShowLook()
    {
        Show(OpenRenders, IsOpen.Get());
        Show(CloseRenders, !IsOpen.Get());
        Fx?.Active = !Loot.HasItem;
    }

    public void HideAll()
    {
        Show(OpenRenders, false);
        Show(CloseRenders, false);
    }

    protected override void OnCreate() => IsOpen.AddChangeListener(ShowLook);

    private static void Show(List<SceneObject> look, bool shown)
    {
        foreach (var part in look)
            part.Active = shown;
    }
}
