namespace Corvanth;

/// <summary>Leads from the outfits tab straight into the city.</summary>
public sealed class PlayWindow : Component
{
    public required UiManage uiManage;
    public required PushButton PlayButton;

    public void OnPlayClick() => uiManage.ShowScene("City");

    protected override void OnStart() => PlayButton.onClick.Add(OnPlayClick);
}
