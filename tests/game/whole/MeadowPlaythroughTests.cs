/*
 * Plays one long chain from crafting to harvest, in which each stage needs the one before. The
 * devices are made, set down and kept in a dictionary by item name, and the wiring, fuelling and
 * checks look them up there. Only when the generator has run for a while are light and power
 * checked, and then corn is sown in the planter beside the sprinkler. All steps act on the one
 * running game, which is disposed of after the test.
 */
namespace Corvanth.Tests;

/// <summary>An afternoon in the meadow: a generator lights a lamp, runs a pump and a turret, and the pump grows the corn.</summary>
public sealed class MeadowPlaythroughTests : IDisposable
{
    /// <summary>Open grass west of the example house, where the devices stand in a row from west to east.</summary>
    private static readonly Vector3 Site = new(186f, 20.6f, 196f);

    private readonly Playtest _game = Playtest.Start("Building");

    [Fact]
    public void A_generator_lights_a_lamp_and_runs_a_pump_and_a_turret_and_the_pumped_water_grows_corn()
    {
        _game.Wait(1.5f);
        MakeTheDevices();
        var devices = SetDownTheDevices();
        WireThem(devices);
        FuelTheGenerator(devices["Large Generator"]);

        Assert.True(devices["Floodlight"].Find("Light")!.Active);
        // The sprinkler is joined to the pump by a water pipe alone, and still has to report
        // power.
        Assert.All(["Junction", "Floodlight", "Pump", "Turret", "Sprinkler"],
            device => Assert.True(devices[device].Require<ElectricalDevice>().isPowered.Get(), $"The {device} has no power."));

        SowAndHarvest(devices["Small Planter"]);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// X runs east and Z north, all at the site's height: At(6f, -1f) is (192, 20.6, 195).
    /// </summary>
    private static Vector3 At(float east, float north = 0f) => Site + new Vector3(east, 0f, north);

    private void MakeTheDevices()
    {
        // The starting hotbar is full, and whatever is made wants a cell of its own.
        _game.OpenInventory();
        foreach (string item in (string[])["Wooden Door", "Small Box", "Wall Lamp"])
            _game.Drag(_game.CellOf(item, "Hotbar"), SurvivalVerbs.OffTheWindows).Step();
        // Wearing the backpack before the rest is made frees the cell that it was made into.
        _game.CloseWindow().Make("Backpack");
        _game.OpenInventory().Drag(_game.CellOf("Backpack"), _game.FindShown("Equipment/Bag")).CloseWindow();

        // Make waits for the whole queue, here up to 7 x 30 = 210 seconds, and fails if any item
        // isn't carried afterwards.
        _game.Make("Large Generator", "Junction", "Floodlight", "Pump", "Turret", "Sprinkler", "Small Planter");
        _game.Make("Connector", "Water Pipes", "Corn Seeds");
    }

    private Dictionary<string, SceneObject> SetDownTheDevices()
    {
        // The names must match the crafted items and the later lookups. The planter is 1.5 metres
        // east and 1.5 south of the sprinkler, about 2.1 in all, and depends on it for water.
        var spots = new (string Item, Vector3 Spot)[]
        {
            ("Large Generator", At(0f)), ("Junction", At(3f)), ("Floodlight", At(6f, 2f)), ("Pump", At(6f, -1f)),
            ("Turret", At(6f, -4f)), ("Sprinkler", At(9f, -1f)), ("Small Planter", At(10.5f, -2.5f)),
        };

        var devices = new Dictionary<string, SceneObject>();
        foreach (var (item, spot) in spots)
        {
            // The player stands 3 metres south of each spot and a little above it, so the pump at
            // Z 195 is placed from Z 192.
            _game.Teleport(spot + new Vector3(0f, 0.3f, -3f)).Wait(0.3f);
            devices[item] = _game.SetDown(item, spot).Object;
        }

        return devices;
    }

    private void WireThem(Dictionary<string, SceneObject> devices)
    {
        Point Socket(string device, string name) => devices[device].Find(name)!.Require<Point>();

        // The connector stays in hand for all four power wires, and the pipes are drawn only for
        // the water. The junction's three outputs each feed one device.
        _game.Draw("Connector").WireBeside(Socket("Large Generator", "Power Out"), Socket("Junction", "Power In"));
        _game.WireBeside(Socket("Junction", "Power Out 1"), Socket("Floodlight", "Power In"));
        _game.WireBeside(Socket("Junction", "Power Out 2"), Socket("Pump", "Power In"));
        _game.WireBeside(Socket("Junction", "Power Out 3"), Socket("Turret", "Power In"));
        _game.Draw("Water Pipes").WireBeside(Socket("Pump", "Water Out"), Socket("Sprinkler", "Water In"));
    }

    private void FuelTheGenerator(SceneObject generator)
    {
        _game.Use(_game.Find("Fuel Store"), 0.3f).Click("Loot/Take All").CloseWindow();
        _game.AimAtDevice(generator).Press("Interact").Wait(0.6f);
        // CellOf looks in the inventory alone, so the oil from the store has to be there and not
        // on the hotbar. The cell is filled before the switch is clicked.
        _game.Drag(_game.CellOf("Fuel Oil"), _game.FindShown("Fuel/Input/Cell 1")).Click("Fuel/Switch").CloseWindow();
        _game.Wait(3f);
    }

    private void SowAndHarvest(SceneObject planter)
    {
        _game.Draw("Corn Seeds").AimAtDevice(planter).LookAt(planter.Position + Vector3.Up * 0.42f).Wait(0.3f).Press("Fire");
        // The plant appears as a child of the planter some time after the key press, so it can't
        // be fetched at once.
        _game.WaitUntil(() => planter.GetInChildren<PlantGrowth>() is not null, 2f);
        var plant = planter.GetInChildren<PlantGrowth>()!;

        // A sprinkler gives half of what a plant drinks in a tick, so corn takes over three minutes.
        _game.PassTime(() => plant.Maturity >= 100f, 240f);

        // Counted beforehand, so that only corn gained by the harvest passes the test.
        int corn = _game.Carried("Corn");
        _game.Teleport(plant.Object.Position + new Vector3(0f, -0.4f, -1.3f)).LookAt(plant.Object);
        _game.Wait(0.3f).Press("Interact").Step(2);
        Assert.True(_game.Carried("Corn") > corn);
        // Harvesting has to use up the plant as well as yield corn.
        Assert.False(plant.Exists);
    }
}
