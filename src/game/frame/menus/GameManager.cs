using Tollgarth.Tools;

namespace Corvanth;

/// <summary>The main menu's manager. It stands last in the scene, so that its frame rate is the one that holds.</summary>
public sealed class GameManager : Component
{
    public void loadScene(string name) => TGSceneLoadingManager.LoadScene(name);

    public void SetVarrowName() =>
        OutsideServices.Account.FetchProfile(profile => Log.Debug($"{profile}"), error => Log.Debug(error.Message));

    protected override void OnStart() => GraphicsSettings.Current.FrameRateTarget = 60;
}
