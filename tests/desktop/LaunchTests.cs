/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * error stream, its log and its window. Launch starts it on a given data folder, with or without a
 * display. AssertRefused then waits for it to end and expects a single error line.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Corvanth.Desktop;

namespace Corvanth.Tests;

/// <summary>These start the real program, as a player would.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// The longest wait for a refusal or for a first frame; a quicker game ends the wait at once.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a data folder of its own.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvanth-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The last row has nothing wrong but the missing display. The others lack one too, yet must
    /// report their argument, so arguments have to be checked first.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--size 12", "--size must be like 1280x720")]
    [InlineData("--language fr", "--language must be en or zh")]
    [InlineData("--scene Trainin", "unknown scene 'Trainin'; the nearest is 'Training'")]
    [InlineData("--scene Training", "no display")]
    public void A_bad_start_gives_one_clear_line(string arguments, string message) =>
        AssertRefused(Launch(_folder.FullName, withDisplay: false, arguments.Split(' ')), message);

    [Fact]
    public void A_data_folder_that_is_in_use_or_cannot_be_written_is_refused()
    {
        // This run, inside the test's own process, holds the data folder that the first launch is
        // then given.
        using var game = Playtest.Begin();

        AssertRefused(Launch(Engine.Options.DataDirectory, withDisplay: false), "in use by another running copy");
        // "lock" is a file, so no folder can be made beneath it.
        AssertRefused(Launch(DataFolder.PathOf("lock/below a file"), withDisplay: false), "can't write to the data folder");
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_is_named_and_not_taken_for_another_copy()
    {
        // Opening a socket fails as no lock held elsewhere does.
        string lockFile = Path.Combine(_folder.FullName, "lock");
        using var socket = new Socket(
            AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding leaves a socket file at this path, which can't be opened as an ordinary file.
        socket.Bind(new UnixDomainSocketEndPoint(lockFile));

        AssertRefused(Launch(_folder.FullName, withDisplay: false), $"its lock file '{lockFile}' can't be opened");
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_refused()
    {
        Assert.SkipUnless(GameWindow.HasDisplay, "It takes a screen to be larger than.");
        Process game = Launch(_folder.FullName, withDisplay: true, "--size", "16384x16384", "--scene", "Training");
        AssertRefused(game, "is larger than the screen");
    }

    [Fact]
    public void The_real_window_opens_and_plays_without_an_error()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is found with xdotool.");
        using Process game = Launch(_folder.FullName, withDisplay: true, "--scene", "Training", "--size", "640x360");
        string log = Path.Combine(_folder.FullName, "log.txt");

        // An early exit ends the wait too and makes drew true; endedEarly below is what catches
        // it.
        bool drew = SpinWait.SpinUntil(() =>
            game.HasExited || File.Exists(log) && File.ReadAllText(log).Contains("first frame"), Patience);
        using var search =
            Process.Start(new ProcessStartInfo("xdotool", ["search", "--name", "Corvanth"]) { RedirectStandardOutput = true })!;
        string windows = search.StandardOutput.ReadToEnd();
        // True only if the game stops by itself within two seconds of the search.
        bool endedEarly = game.WaitForExit(TimeSpan.FromSeconds(2));
        game.Kill();

        // Read after Kill, because ReadToEnd returns only when the other end of the stream is
        // closed.
        string complaints = game.StandardError.ReadToEnd();
        Assert.True(drew && !endedEarly && !complaints.Split('\n').Any(line => line.StartsWith("error:")), complaints);
        Assert.NotEmpty(windows);
    }

    private static Process Launch(string dataFolder, bool withDisplay, params string[] arguments)
    {
        var start = new ProcessStartInfo(
            "dotnet", [GameBuild.Assembly, "--data-dir", dataFolder, .. arguments])
        {
            RedirectStandardError = true,
        };
        // The child inherits this process's environment, so both the X11 and the Wayland variable
        // have to go.
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(start)!;
    }

    private static void AssertRefused(Process game, string message)
    {
        using (game)
        {
            Assert.True(game.WaitForExit(Patience));
            // Single fails on no line as well as on several, so a stack trace after the message
            // would be noticed.
            string line = Assert.Single(game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("error: ", line);
            Assert.Contains(message, line);
            Assert.NotEqual(0, game.ExitCode);
        }
    }
}
