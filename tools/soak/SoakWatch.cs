namespace Corvanth.Tools;

/// <summary>
/// Looks over the world between the random player's deeds for what must never happen: a number that is no number, a fall
/// out of the world, and a player who is free of every window and yet can't move.
/// </summary>
internal sealed class SoakWatch
{
    /// <summary>Free walks in a row that went nowhere before the player counts as stuck.</summary>
    private const int WalksThatMayGoNowhere = 6;

    /// <summary>Deeds between two looks at every object of the scene, which takes a while in the larger worlds.</summary>
    private const int DeedsBetweenFullLooks = 25;

    /// <summary>Below that the land ends: sea level is 18 and the deepest sea floor well above 0.</summary>
    private const float WorldFloor = 0f;

    private int _walksGoingNowhere;
    private int _deeds;

    /// <summary>Fails when the player, a vehicle or any object has gone where no game can go on.</summary>
    public void LookOver()
    {
        if (!GameController.LocalPlayer.Exists)
            return;

        PlayerEventHandler player = GameController.LocalPlayer;
        if (!player.Object.Position.AllFinite)
            throw new PlaytestException($"The player stands at no number: {player.Object.Position}.");
        if (player.Object.Position.Y < WorldFloor)
            throw new PlaytestException($"The player fell out of the world.\nAt {player.Object.Position}");

        RequireNumbers("Health", player.Health.Get());
        RequireNumbers("Stamina", player.Stamina.Get());
        RequireNumbers("Hunger", player.Hunger.Get());
        RequireNumbers("Thirst", player.Thirst.Get());
        RequireNumbers("Radiation", player.Radiation.Get());

        foreach (var vehicle in Scene.FindAll<VehicleInter>())
        {
            if (vehicle.Object.Position.Y < WorldFloor)
                throw new PlaytestException($"A vehicle fell out of the world: {vehicle.Object.Path}\nAt {vehicle.Object.Position}");
        }

        if (++_deeds % DeedsBetweenFullLooks == 0)
            LookOverEveryObject();
    }

    /// <summary>Called after each walk: one that set out free and went nowhere counts, however the player turned.</summary>
    public void Walked(bool wasFree, Vector3 from)
    {
        if (!wasFree || !GameController.LocalPlayer.Exists)
            return;

        bool moved = Vector3.Distance(from, GameController.LocalPlayer.Object.Position) > 0.05f;
        _walksGoingNowhere = moved ? 0 : _walksGoingNowhere + 1;
        if (_walksGoingNowhere < WalksThatMayGoNowhere)
            return;

        _walksGoingNowhere = 0;
        throw new PlaytestException(
            $"The player could not move, with no window open.\nAt {GameController.LocalPlayer.Object.Position}");
    }

    /// <summary>The world anew, as after a load: a stuck player there is another fault.</summary>
    public void SceneChanged() => _walksGoingNowhere = 0;

    private static void RequireNumbers(string vital, float value)
    {
        if (!float.IsFinite(value))
            throw new PlaytestException($"The player's {vital} is no number.");
    }

    private static void LookOverEveryObject()
    {
        foreach (SceneObject root in Scene.Roots)
        {
            foreach (SceneObject thing in root.Tree())
            {
                if (!thing.Position.AllFinite || !float.IsFinite(thing.Rotation.W))
                    throw new PlaytestException($"An object stands at no number: {thing.Path}.");
            }
        }
    }
}
