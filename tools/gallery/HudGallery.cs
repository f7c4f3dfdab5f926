/*
 * Pictures the display during play, then the maps of further worlds, then the touch controls. The
 * filter is matched against the languages, the world names and "Touch" separately, so "city" draws
 * just that map. Each part starts a game of its own and passes it to Save, which settles, takes
 * the picture and prints the path.
 */
namespace Corvanth.Tools;

/// <summary>The in-play display, the maps and the tabs, in both languages.</summary>
public sealed class HudGallery : Gallery
{
    private const float SettleSeconds = 0.7f;

    /// <summary>
    /// Set at the start of Draw and read by Save, so nothing may be saved before that.
    /// </summary>
    private string _directory = "";

    public override string Name => "hud";

    protected override void Draw(string directory, string filter)
    {
        _directory = directory;
        foreach (string language in Languages(filter))
            DrawPlay(language);
        foreach (string world in new[] { "OpenWord", "City", "Building" }.Where(world => Matches(world, filter)))
        {
            using var game = Playtest.Start(world).Speak("English");
            Save(game.Press("Map"), $"map-{world}");
        }

        if (Matches("Touch", filter))
            DrawTouch();
    }

    private void DrawPlay(string language)
    {
        using var game = Playtest.Start("IsLand").Speak(language).Wait(1f);
        // Radiation and bleeding are raised so that the display has them to show.
        game.Player.Radiation.Set(12f);
        game.Player.Bleed.Set(3f);
        Save(game, $"playing-{language}");
        Save(game.Press("Map").Wait(0.5f).MoveMouse(700f, 450f).Press(Key.MouseLeft), $"map-{language}");
        game.Press("Map").OpenInventory();
        foreach (string tab in new[] { "Bag", "Skill", "Map", "Controls" })
            Save(game.Click($"{tab} Tab"), $"tab-{tab}-{language}");

        // Death comes last, as the pictures before it need a living player.
        game.Player.Health.Set(0f);
        Save(game.Wait(4f), $"dead-{language}");
    }

    private void DrawTouch()
    {
        using var game = Playtest.Start("Training", options => options with { Touch = true }).Speak("English");
        game.Wield("Rifle");
        // Finger 1 goes down, slides up and stays down for the picture; it is lifted only before
        // the next one.
        Save(game.Wait(1f).Touch(1, 200f, 260f).Touch(1, 220f, 340f), "touch");
        game.Find<AnimatorObj>("Instrument Levers").ShowObj();
        Save(game.Lift(1), "instruments");
        Save(game.Press("Map"), "map-Training");
    }

    private void Save(Playtest game, string name)
    {
        string path = Path.Combine(_directory, $"{name.ToLowerInvariant()}.png");
        game.Wait(SettleSeconds).Picture(path);
        Console.WriteLine(path);
    }
}
