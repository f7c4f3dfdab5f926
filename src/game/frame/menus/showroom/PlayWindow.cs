namespace Corvanth;

/// <summary>Leads from the outfits tab straight into the city.</summary>
public sealed class PlayWindow : Component
{
    /// <summary>Loads the city behind its bar.</summary>
    public required UiManage uiManage;
    /// <summary>Leads into the city.</summary>
    public required PushButton PlayButton;

    public void OnPlayClick() => uiManage.ShowScene("City");

    protected override void OnStart() => PlayButton.onClick.Add(OnPlayClick);
}
