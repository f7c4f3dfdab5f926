namespace Corvanth.Playtesting;

// A saving world takes some seconds to put the player in, at a random place. Most tests want neither, so unless they ask for
// it the world starts at once: the player stands where the scene has them, with the start items, and nothing is saved.
public sealed partial class Playtest
{
    private bool _usesSaves;

    public SaveManager Saves => Find<SaveManager>();

    /// <summary>Enters a world as a player does, and waits until they are in it.</summary>
    public static Playtest StartSaved(string world) => Begin().UseSaves().Open(world).WaitForRestore();

    /// <summary>Lets every scene from now on restore and save itself.</summary>
    public Playtest UseSaves()
    {
        _usesSaves = true;
        return this;
    }

    public Playtest WaitForRestore() => WaitUntil(() => Saves.IsRestored);

    /// <summary>Quits without saving, starts the program again and opens the same world, up to its first frame.</summary>
    public Playtest Reenter()
    {
        string world = Scene.Name;
        return Relaunch().Open(world);
    }

    /// <summary>
    /// Ends the program as a kill does, so that nothing it would write on the way out reaches the disk, starts it again and
    /// opens the same world, up to its first frame.
    /// </summary>
    public Playtest Kill()
    {
        string world = Scene.Name;
        string[] SaveFiles() => Directory.GetFiles(Engine.Options.DataDirectory, "saves*");
        var left = SaveFiles().ToDictionary(path => path, File.ReadAllBytes);
        Engine.Stop();
        foreach (string path in SaveFiles().Except(left.Keys))
            File.Delete(path);
        foreach (var (path, bytes) in left)
            File.WriteAllBytes(path, bytes);
        return Relaunch().Open(world);
    }

    public Playtest SaveAndReload()
    {
        Saves.SaveGame();
        return Reenter().WaitForRestore();
    }

    private void SkipRestore()
    {
        if (_usesSaves || Scene.Find<SaveManager>() is not { } saves)
            return;

        saves.Enabled = false;
        Scene.Find<StartupItems>()?.StartItem = true;
    }
}
