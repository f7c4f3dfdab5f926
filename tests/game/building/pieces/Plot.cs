using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>A patch of the meadow in "Building", with building no longer free.</summary>
internal static class Plot
{
    public const float Deck = 0.8f;

    public static Vector3 At(float x, float y, float z) => HouseBuilder.Site + new Vector3(x, y, z);

    public static Playtest Start(int wood = 1000)
    {
        var game = Playtest.Start("Building").Wait(0.3f);
        game.Player.Admin.Set(false);
        return game.EmptyPockets().Wear("Army Rucksack").Give("Wood", wood).Teleport(At(0f, 0f, -4.5f));
    }

    /// <summary>Lays a foundation in the middle of the plot and stands on it.</summary>
    public static BuildingPiece StandOnFoundation(this Playtest game)
    {
        var foundation = game.Build("Foundation", At(0f, 0f, 0f));
        game.Teleport(At(0f, Deck, -0.5f));
        return foundation;
    }

    public static Playtest AimHammerAt(this Playtest game, BuildingPiece piece) => game.TakeOut("Hammer").LookAt(piece.Object);
}
