using System.Diagnostics;
using Corvanth.Desktop;

namespace Corvanth.Playtesting;

// Pictures need a display. The window opens when the first one is asked for, and closes with the run.
public sealed partial class Playtest
{
    private long _lastDrawnFrame;

    public GameWindow Window => Engine.Find<GameWindow>() ?? Engine.Provide(new GameWindow());

    /// <summary>
    /// Whether every frame is drawn in the window and lasts the real time that the one before it took, as a player's
    /// frames do, rather than running on the stepped clock unseen.
    /// </summary>
    public bool PlaysAsSeen
    {
        get;
        set => (field, _lastDrawnFrame) = (value, 0);
    }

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

    private void RunFrame()
    {
        if (!PlaysAsSeen)
        {
            Engine.Frame(FrameSeconds);
            return;
        }

        long now = Stopwatch.GetTimestamp();
        if (_lastDrawnFrame != 0)
            FrameSeconds = (float)Stopwatch.GetElapsedTime(_lastDrawnFrame, now).TotalSeconds;
        _lastDrawnFrame = now;
        Window.Frame(FrameSeconds);
    }
}
