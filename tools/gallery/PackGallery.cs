/*
 * Plays one scripted session per language and pictures the screen at five points along it. The
 * order matters, as each step starts from the screen the last one left: the pack window is opened
 * before Food Pack is clicked, and health is set to zero before the wait that leads to the revival
 * picture.
 */
namespace Corvanth.Tools;

/// <summary>The pack window, the advert's stand-in, the revival and the banner, in both languages.</summary>
public sealed class PackGallery : Gallery
{
    public override string Name => "packs";

    protected override void Draw(string directory, string filter)
    {
        foreach (string language in Languages(filter))
        {
            using var game = Playtest.Start("Training").KeepBanner().Speak(language).Wait(1f).Give("Money", 25);
            Save("window", game.Press("Packs").Wait(0.5f));
            Save("advert", game.Click("Food Pack").Wait(1.2f));
            Save("granted", game.Wait(3.3f));
            game.Player.Health.Set(0f);
            Save("revival", game.Wait(4.5f));
            Save("banner", game.Click("Respawn/Revive").Wait(9f));

            void Save(string name, Playtest played)
            {
                string path = Path.Combine(directory, $"packs-{name}-{language.ToLowerInvariant()}.png");
                played.Picture(path);
                Console.WriteLine(path);
            }
        }
    }
}
