namespace Corvanth;

/// <summary>The window of a fuel store.</summary>
public sealed class GasGUI : LiquidWindow
{
    /// <summary>The cap's button, for a store that has one.</summary>
    public required SceneObject Actions;
    /// <summary>The button's caption, to open or to close.</summary>
    public required Label m_ActionText;

    protected override Attempt<WaterCatcher> Request => InventoryController.Instance.OpenGasCatcher;

    protected override ET.InventoryState WindowState => ET.InventoryState.Gas;

    public void OnAction() => Current?.OnAction.Send(Current);

    protected override FormattableString Millilitres(float amount) => $"{amount:f0}ml";

    protected override void Bind(WaterCatcher store)
    {
        base.Bind(store);
        Actions.Active = store.CanUse;
        store.Actioned.AddChangeListener(OnActionEd);
        OnActionEd();
    }

    protected override void Unbind(WaterCatcher store)
    {
        base.Unbind(store);
        store.Actioned.RemoveChangeListener(OnActionEd);
    }

    private void OnActionEd() => m_ActionText.Text = Current!.Actioned.Get() ? "CLOSE" : "OPEN";
}
