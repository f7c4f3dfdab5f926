/*
 * Checks the player's figure and its portrait: what is worn shows on it, and the stored role
 * decides its hair.
 */
namespace Corvanth.Tests;

public class WardrobeTests
{
    [Theory]
    [InlineData("Player/Body")]
    [InlineData("Portrait/Studio/Survivor")]
    public void Every_wearable_shows_while_it_is_worn_and_no_longer(string figurePath)
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var figure = game.Find(figurePath);
        var wearables = Content.All<ItemData>().Where(item => item.HasProperty("HasEquip")).Select(item => item.Name).ToList();

        foreach (string name in wearables)
        {
            game.EmptyPockets().Wear(name);
            // Each item is put on alone, so a model left over from the one before would show up as
            // a second name.
            Assert.Equal([name], Shown());
        }

        game.EmptyPockets();
        Assert.Empty(Shown());

        // Only models named after a wearable count; body parts drop out.
        List<string> Shown() => [.. figure.GetAllInChildren<Model>().Select(model => model.Object.Name).Intersect(wearables)];
    }

    [Theory]
    [InlineData(2, "Docker")]
    [InlineData(7, "Ranger")]
    public void The_stored_role_is_shown_or_else_the_first(int stored, string role)
    {
        using var game = Playtest.Begin();
        // Stored before the world opens, so that the figure is built with it.
        Preferences.Set(PlayerRole.PreferenceKey, stored);

        var hair = game.Open("Training").Step(2).Find("Player/Body").FindBelow("Hair")!;

        Assert.Equal(role, hair.Children.Single(style => style.Active).Name);
    }
}
