using System.Diagnostics;
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>
/// The window of the present run. <see cref="Play"/> hands it to the player; tools and tests drive it frame by frame instead,
/// and then it reads no device, makes no sound and never waits.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 640, SmallestHeight = 360;

    private readonly InterfaceDrawer _interface;
    private readonly Action _draw;
    private (WindowMode Mode, bool VerticalSync, int FrameRate) _applied;

    /// <summary>Whether the window holds a frame that has been drawn and not yet shown.</summary>
    private bool _isUnshown;

    /// <summary>The shortest time between the starts of frames that the frame rate target allows, in ticks; 0 for none.</summary>
    private long _frameTicks;

    private long _frameStarted;

    /// <param name="whileHidden">
    /// Runs once the window is open, hidden, and its renderer made: the game can start there, its content read on another
    /// thread while the driver and the renderer's meshes and programs are made on this one. Its refusals come before the
    /// window's own, and a window it refuses is closed unseen.
    /// </param>
    /// <exception cref="StartException">There is no display, or it lacks OpenGL 3.3, or the window is larger than the screen.</exception>
    public GameWindow(Action? whileHidden = null)
    {
        if (!HasDisplay)
        {
            whileHidden?.Invoke();
            throw new StartException("there is no display to open a window on");
        }

        DriverThread.Ask();
        SkyShapes.BeginClouds();

        // Opened small and hidden, so that a size larger than the screen is refused before it takes the memory of one.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(SmallestWidth, SmallestHeight, "Corvanth");
        if (!Raylib.IsWindowReady())
            throw new StartException("the window could not be opened: the game needs a display with OpenGL 3.3");

        try
        {
            Renderer = new Renderer();
            whileHidden?.Invoke();
            Renderer.FollowScenes();
            _interface = new InterfaceDrawer(Renderer.TextureOf, Renderer.Stream);
            Renderer.Passes.Add(new EffectPass(Renderer.Stream));
            Renderer.Passes.Add(new WorldCanvasPass(_interface));
            _draw = Draw;
            Show();
        }
        catch
        {
            Renderer?.Dispose();
            Raylib.CloseWindow();
            throw;
        }
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public Renderer Renderer { get; }

    /// <summary>Opens a scene and runs the game in real time, until it quits or the window is closed.</summary>
    public void Play(string firstScene)
    {
        using var devices = new DesktopDevices();
        using var sound = new SoundDevice();
        long opening = Stopwatch.GetTimestamp();
        Scenes.OpenNow(firstScene);
        Frame(0f);
        ShowDrawn();
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Log.Info($"The first frame was drawn after {sinceStart:0.00} s, "
            + $"{Stopwatch.GetElapsedTime(opening).TotalSeconds:0.00} s of them opening {firstScene}.");
        StartupCompilation.End();

        var last = Stopwatch.GetTimestamp();
        while (!Engine.IsQuitting && !Raylib.WindowShouldClose())
        {
            FollowSettings(GraphicsSettings.Current);
            AwaitTurn();
            Raylib.PollInputEvents();
            devices.Poll();
            var now = Stopwatch.GetTimestamp();
            RunFrame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }
    }

    /// <summary>
    /// Runs one frame of the game that took the given real time. The frame before it is shown once this one's world has
    /// been simulated and its view planned, and this one as the next is drawn, or by <see cref="ShowDrawn"/>.
    /// </summary>
    public void Frame(float seconds)
    {
        Raylib.PollInputEvents();
        RunFrame(seconds);
    }

    /// <summary>Runs one frame as <see cref="Frame"/> does, and returns its picture with the interface on it, shown.</summary>
    public Snapshot Picture(float seconds)
    {
        Frame(seconds);
        var picture = Renderer.ReadWindow();
        ShowDrawn();
        return picture;
    }

    /// <summary>Shows the frame last drawn, if it is not yet shown. Waits for the driver to finish it.</summary>
    public void ShowDrawn()
    {
        if (!_isUnshown)
            return;

        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Renderer.Stream.EndFrame();
        _isUnshown = false;
        Renderer.Tally.Mark("showing");
    }

    /// <summary>Sizes the window as the options ask, shows it, and lets it photograph the scenery.</summary>
    private void Show()
    {
        (int width, int height) = Engine.Options.WindowSize;
        int monitor = Raylib.GetCurrentMonitor();
        (int screenWidth, int screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight))
        {
            throw new StartException(
                $"--size {width}x{height} is larger than the screen, which is {screenWidth}x{screenHeight}");
        }

        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        AwaitSize(width, height);

        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Scenery.Current.Photographer = Renderer;
        FollowSize();
        Display.MeasureScreen(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
    }

    public void Dispose()
    {
        if (Engine.Find<Scenery>() is { } scenery)
            scenery.Photographer = null;

        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The window learns its new size only from the system's answer, in the events, and the driver only when a picture is
    /// shown: until then the first frame would be drawn, and a first picture taken, at the size it was opened at.
    /// </summary>
    private static void AwaitSize(int width, int height)
    {
        const int MostTries = 20;
        bool IsAsOpened() => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == (SmallestWidth, SmallestHeight);
        for (int tries = 0; tries < MostTries && (width, height) != (SmallestWidth, SmallestHeight) && IsAsOpened(); tries++)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }

        // The driver takes the new size for what it draws on at the next showing.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    private static void FollowSize() => Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void RunFrame(float seconds)
    {
        FollowSize();
        Engine.Frame(seconds, _draw);
    }

    /// <summary>Holds the next frame back as long as the frame rate target asks.</summary>
    private void AwaitTurn()
    {
        var due = _frameStarted + _frameTicks;
        if (_frameTicks > 0 && Stopwatch.GetTimestamp() < due)
            Raylib.WaitTime((due - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency);

        _frameStarted = Stopwatch.GetTimestamp();
    }

    private static void SwitchState(ConfigFlags state, bool on)
    {
        if (on)
            Raylib.SetWindowState(state);
        else
            Raylib.ClearWindowState(state);
    }

    private static void SwitchMode(WindowMode mode, bool on)
    {
        if (mode == WindowMode.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        else if (mode == WindowMode.Maximised)
        {
            SwitchState(ConfigFlags.UndecoratedWindow, on);
            SwitchState(ConfigFlags.MaximizedWindow, on);
        }
    }

    /// <summary>
    /// With no graphics card, the driver is still filling in the frame before while this one is simulated and planned.
    /// Showing that one waits for the driver, so it comes after them, and the driver starts on this frame's drawing as soon
    /// as it has finished the last, rather than after a simulation and a plan.
    /// </summary>
    private void Draw()
    {
        Renderer.Tally.Mark("simulation");
        Renderer.PlanAhead();
        ShowDrawn();
        Raylib.BeginDrawing();
        Renderer.DrawFrame();
        _interface.DrawScreen();
        Renderer.Tally.Mark("interface");
        _isUnshown = true;
    }

    private void FollowSettings(GraphicsSettings settings)
    {
        if (settings.WindowMode != _applied.Mode)
        {
            SwitchMode(_applied.Mode, on: false);
            SwitchMode(settings.WindowMode, on: true);
        }

        if (settings.VerticalSync != _applied.VerticalSync)
            SwitchState(ConfigFlags.VSyncHint, settings.VerticalSync);
        if (settings.FrameRateTarget != _applied.FrameRate)
            _frameTicks = settings.FrameRateTarget > 0 ? Stopwatch.Frequency / settings.FrameRateTarget : 0;

        _applied = (settings.WindowMode, settings.VerticalSync, settings.FrameRateTarget);
    }
}
