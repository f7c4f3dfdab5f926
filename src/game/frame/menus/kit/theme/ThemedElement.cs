namespace Corriwen.UI.Dravik;

/// <summary>Takes something from the menus' theme when it starts.</summary>
public abstract class ThemedElement : Component
{
    /// <summary>The theme named "Menus", unless another is given.</summary>
    public UIManager? UIManagerAsset;

    protected abstract void Apply(UIManager theme);

    protected override void OnStart()
    {
        UIManagerAsset ??= Content.Find<UIManager>("Menus");
        if (UIManagerAsset is null)
            Log.Warning("No UI Manager found. Assign it manually, otherwise it won't work properly.");
        else
            Apply(UIManagerAsset);
    }
}
