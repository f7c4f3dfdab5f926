/*
 * Pictures the display and then the vehicle window of each listed vehicle, in each language. The
 * player is taken to the vehicle's DownPoint, turned to a door and made to interact, and only then
 * can the displays be pictured.
 */
namespace Corvanth.Tools;

/// <summary>The displays of a car, the helicopter and a car's window, in both languages.</summary>
public sealed class VehicleGallery : Gallery
{
    private static readonly string[] Vehicles = ["Ute", "Helicopter"];

    public override string Name => "vehicles";

    protected override void Draw(string directory, string filter)
    {
        foreach (string language in Languages(""))
        {
            foreach (string vehicle in Vehicles.Where(vehicle => Matches(vehicle, filter) || Matches(language, filter)))
            {
                // Each vehicle gets a game of its own, so the player never starts out inside the
                // one before.
                using var game = Playtest.Start("Training").Speak(language).Wait(1f);
                var found = game.Find($"Motor Pool/{vehicle}");
                game.Teleport(found.Require<VehicleInter>().DownPoint.Position).Wait(1.2f);
                // Interact follows the look at the door, with a short wait between them for the
                // new view to take effect.
                game.LookAt(found.GetInChildren<CarDoor>()!.Object).Wait(0.3f).Press("Interact").Wait(1.5f);
                Save(game, directory, $"{vehicle}-{language}");
                Save(game.Press("Vehicle Window"), directory, $"{vehicle}-window-{language}");
            }
        }
    }

    private static void Save(Playtest game, string directory, string name)
    {
        string path = Path.Combine(directory, $"{name.ToLowerInvariant()}.png");
        game.Wait(0.6f).Picture(path);
        Console.WriteLine(path);
    }
}
