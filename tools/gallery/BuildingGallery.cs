namespace Corvanth.Tools;

/// <summary>A house being built by hand, the radial menu, and the building wheel in both languages.</summary>
public sealed class BuildingGallery : Gallery
{
    public override string Name => "building";

    protected override void Draw(string directory, string filter)
    {
        using var game = Playtest.Start("Building").Wait(8f);
        new HouseBuilder(game, Save).Build();

        var site = HouseBuilder.Site;
        game.Teleport(site + new Vector3(3.6f, 0f, 2f)).TakeOut("Hammer").LookAt(site + new Vector3(1.5f, 2f, 3f));
        game.ChooseInMenu("Stone").PointInMenu("Metal");
        Save("hammer-menu");
        game.Release("Aim").Teleport(site + new Vector3(-5f, 0f, -7f)).LookAt(site + new Vector3(3f, 3f, 1f));
        Save("house");
        game.Teleport(new Vector3(197f, 20.6f, 170f)).LookAt(new Vector3(204f, 24f, 180f));
        Save("example");

        game.Relaunch().Open("Training").Wait(3f);
        var yard = game.Find("Building Yard");
        game.Teleport(yard.ToWorldPoint(new Vector3(0f, 0f, 2f))).TakeOut("Building Plan").Press("Aim").Scroll(1f).Press("Fire");
        SaveInBoth("wheel");
        game.Wait(1f).Press("Aim").Press("Aim").TakeOut("Blue Card").Teleport(
            yard.ToWorldPoint(new Vector3(7.6f, 0f, -4.5f)), 90f);
        Save("card");

        // The radial menu writes its costs as it opens, so it can't be shown in the other language while open.
        void SaveInBoth(string name)
        {
            Save(name);
            game.Speak("Chinese");
            Save($"{name}-chinese");
            game.Speak("English");
        }

        void Save(string name)
        {
            if (!Matches(name, filter))
                return;

            string path = Path.Combine(directory, $"{name}.png");
            game.Wait(0.6f).Picture(path);
            Console.WriteLine(path);
        }
    }
}
