namespace Corvanth;

/// <summary>Switches the four windows of the outfits tab, and loads a world behind a percent bar.</summary>
public sealed class UiManage : LoadingBar
{
    // The buttons of the four windows, and the one that drops a casing into the showroom
    public required PushButton HomeButton;
    public required PushButton PlayButton;
    public required PushButton StoreButton;
    public required PushButton ShopButton;
    public required PushButton CloseButton;
    // The menu, hidden while a world loads, and the loading bar shown instead
    public required SceneObject MenuUi;
    public required SceneObject LodingUi;
    // The four windows, one shown at a time
    public required SceneObject HomeWindow;
    public required SceneObject PlayWindow;
    public required SceneObject StoreWindow;
    public required SceneObject ShopWindow;

    /// <summary>A spent casing.</summary>
    public required Template shell;

    private SceneObject[] WindowList = [];

    public void OnHomeClick() => Show(HomeWindow);

    public void OnPlayClick() => Show(PlayWindow);

    public void OnStoreClick() => Show(StoreWindow);

    public void OnShopClick() => Show(ShopWindow);

    public void OnCloseClick() =>
        shell.Create(Vector3.Zero, Quaternion.Identity, Scene.FindByName("Slots")).LocalScale = Vector3.One;

    public void ShowScene(string name)
    {
        if (BeginLoad(name))
            (MenuUi.Active, LodingUi.Active) = (false, true);
    }

    protected override void OnStart()
    {
        WindowList = [HomeWindow, PlayWindow, StoreWindow, ShopWindow];
        HomeButton.onClick.Add(OnHomeClick);
        PlayButton.onClick.Add(OnPlayClick);
        StoreButton.onClick.Add(OnStoreClick);
        ShopButton.onClick.Add(OnShopClick);
        CloseButton.onClick.Add(OnCloseClick);
    }

    private void Show(SceneObject shown)
    {
        foreach (SceneObject window in WindowList)
            window.Active = window == shown;
    }
}
