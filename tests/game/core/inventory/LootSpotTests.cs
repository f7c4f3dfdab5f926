/*
 * Checks that loot spots fill a stage with varied contents that do not depend on the dice, that
 * loose items rest where they were placed, and that the survival worlds have loot under Flotsam.
 * The first two tests share the scene text in Row, and Furnish turns it into a list of names that
 * two runs can compare.
 */
namespace Corvanth.Tests;

public class LootSpotTests
{
    private const string Row = """
        World: { use: World }
        Crate: { use: Container Spot, with: { kind: Military }, repeat: { count: 30, step: [2, 0, 0] } }
        Never: { use: Container Spot, with: { chance: 0 }, at: [0, 0, 4] }
        Item: { use: Item Spot, at: [0, 1, 8], repeat: { count: 30, step: [0.5, 0, 0] } }
        """;

    [Fact]
    public void Spots_are_filled_variously_but_alike_whatever_the_dice_say()
    {
        var first = Furnish(seed: 1);

        // Thirty crates and thirty items make 60. The spot with chance 0 must add nothing, or the
        // sum would be off.
        Assert.Equal(60, first.Count);
        Assert.Equal(first, Furnish(seed: 2));
        Assert.Contains("Ammunition Box", first);
        Assert.DoesNotContain("Cupboard", first);
        Assert.True(first.Distinct().Count() > 10);
    }

    [Fact]
    public void Loose_items_lie_on_their_spots_and_stay_there()
    {
        using var game = Playtest.Stage(Row);
        game.Wait(0.5f);

        Assert.NotEmpty(Scene.FindAll<ItemPickup>());
        // The item spots are at height 1, so the underside of each model has to be at 1 as well.
        Assert
            .All(Scene.FindAll<ItemPickup>(), pickup => Assert.Equal(1f, pickup.Require<Model>().Bounds.Min.Y, tolerance: 0.01f));
    }

    [Theory]
    [InlineData("IsLand")]
    [InlineData("OpenWord")]
    [InlineData("City")]
    public void Every_survival_world_has_loot_on_its_shores(string world)
    {
        using var game = Playtest.Start(world);
        var flotsam = Scene.FindByName("Flotsam")!;

        Assert.InRange(flotsam.GetAllInChildren<LootObject>().Count(), 5, 30);
        Assert.InRange(flotsam.GetAllInChildren<ItemPickup>().Count(), 5, 40);
    }

    private static List<string> Furnish(int seed)
    {
        using var game = Playtest.Stage(Row);
        // Seeding comes before the wait, so frames run in that time draw from the given seed.
        Dice.Seed(seed);
        game.Wait(0.1f);
        return [.. Scene.FindAll<LootSpot>().SelectMany(spot => spot.Object.Children).Select(thing => thing.Name)];
    }
}
