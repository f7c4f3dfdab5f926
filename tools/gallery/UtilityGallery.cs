/*
 * Pictures the window of each listed device in the Training scene, with one game per language
 * shared by all its devices. OpensAWindow both tests a device and leaves its window open for the
 * picture. The window is closed again afterwards, so that the next device starts without it.
 */
namespace Corvanth.Tools;

/// <summary>The windows of the devices of power, water and defence, in both languages.</summary>
public sealed class UtilityGallery : Gallery
{
    private static readonly string[] Devices =
    [
        "Small Generator", "Large Generator", "Battery", "Splitter", "Switch", "Electric Box", "Water Tank", "Rain Catcher",
        "Fuel Drum", "Turret", "Small Planter",
    ];

    public override string Name => "utilities";

    // Some are only wired, switched or filled, and have no window of their own.
    private static bool OpensAWindow(Playtest game, SceneObject device)
    {
        if (device.Get<InteractableObject>() is null)
            return false;

        // Trying is the test: a PlaytestException here means that the device has no window to
        // show, and Draw moves on to the next.
        try
        {
            game.OpenWindowOf(device);
            return true;
        }
        catch (PlaytestException)
        {
            return false;
        }
    }

    protected override void Draw(string directory, string filter)
    {
        // The filter is left for the inner loop, because it may name a device as well as a
        // language.
        foreach (string language in Languages(""))
        {
            using var game = Playtest.Start("Training").Speak(language).Give("Fuel Oil", 20);
            foreach (string device in Devices.Where(device => Matches(device, filter) || Matches(language, filter)))
            {
                if (!OpensAWindow(game, game.Find($"Utility Devices/{device}")))
                    continue;

                string path = Path.Combine(directory, $"{device.Replace(' ', '-').ToLowerInvariant()}-{language.ToLowerInvariant()}.png");
                game.Wait(0.6f).Picture(path).CloseWindow();
                Console.WriteLine(path);
            }
        }
    }
}
