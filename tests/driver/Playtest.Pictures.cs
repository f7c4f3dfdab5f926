using Corvanth.Desktop;

namespace Corvanth.Playtesting;

// Pictures need a display. The window opens when the first one is asked for, and closes with the run.
public sealed partial class Playtest
{
    public GameWindow Window => Engine.Find<GameWindow>() ?? Engine.Provide(new GameWindow());

    /// <summary>Runs one more frame and returns what the player would see.</summary>
    public Snapshot Picture()
    {
        Snapshot picture = Window.Picture(FrameSeconds);
        ThrowOnErrors();
        return picture;
    }

    /// <summary>Runs one more frame and writes what the player would see to a PNG file.</summary>
    public Playtest Picture(string path)
    {
        Picture().SavePng(path);
        return this;
    }
}
