namespace Corvanth;

/// <summary>Covers the world while the player is being put into it.</summary>
public sealed class ScenesLodingManager : PlayerBehaviour
{
    /// <summary>What covers the world, shown while the player is being put into it.</summary>
    public required SceneObject Canvas;

    protected override void OnCreate()
    {
        if (!Player.Exists)
            return;

        Player.LodingScene.AddStartTryer(() => true);
        Player.LodingScene.AddStopTryer(() => true);
        Player.LodingScene.AddStartListener(() => Cover(true, "OnStartLoding"));
        Player.LodingScene.AddStopListener(Uncover);
    }

    /// <summary>
    /// What putting the player in made, a restore or a first revive and the frames drawn under the cover, is still young,
    /// and the first collection in play would copy it all as the player sets off. It goes among the old first.
    /// </summary>
    private void Uncover()
    {
        Platform.Scenes.Settle();
        Cover(false, "OnStopLoding");
    }

    private void Cover(bool covered, string logLine)
    {
        Canvas.Active = covered;
        Log.Debug(logLine);
    }
}
