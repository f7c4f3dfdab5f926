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
        Player.LodingScene.AddStopListener(() => Cover(false, "OnStopLoding"));
    }

    private void Cover(bool covered, string logLine)
    {
        Canvas.Active = covered;
        Log.Debug(logLine);
    }
}
