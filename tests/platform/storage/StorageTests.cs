/*
 * Checks that saves and preferences survive restarts, damaged files and a process killed in the
 * middle of a commit. The tests write through Preferences and SaveStore, stop or relaunch the
 * engine, and read back what was kept; files are spoilt only while the engine is stopped. For the
 * kill test this assembly is started a second time, and CommitUntilKilled takes over that process
 * before any test can run.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvanth.Tests;

public class StorageTests
{
    /// <summary>
    /// An environment variable that both switches a child process into committing and tells it
    /// which folder to use.
    /// </summary>
    private const string VictimFolder = "CORVANTH_COMMIT_UNTIL_KILLED";

    public enum Damage { CutShort, RandomBytes, Empty }

    [Fact]
    public void Preferences_and_saves_come_back_exactly_after_a_restart()
    {
        using var game = Playtest.Begin();
        // Values that rounding would give away: 0.1 and 1/3 have no exact binary form, and Epsilon
        // is the smallest float above zero.
        var record = new Record { position = new Vector3(0.1f, 1f / 3f, float.Epsilon), turn = Quaternion.Euler(10f, 20f, 30f) };
        Preferences.Set("FOV", 0.1f);
        Preferences.Set("Name", "安");
        // The key holds a quote and an SQL comment mark, which would break a statement that had
        // the key pasted into it.
        SaveStore.Commit(("Kept'; --", record), ("Dropped", record));
        SaveStore.Delete("Dropped");

        game.Relaunch();

        Assert.Equal((0.1f, "安", 3), (Preferences.GetFloat("FOV"), Preferences.GetText("Name"), Preferences.GetInt("Absent", 3)));
        Assert.Equal(record, SaveStore.Load<Record>("Kept'; --"));
        Assert.False(SaveStore.Has("Dropped"));
    }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Empty)]
    public void Damaged_files_are_set_aside_and_the_last_good_save_is_used(Damage damage)
    {
        using var game = Playtest.Begin();
        Preferences.Set("FOV", 75);
        SaveStore.Save("Day", 4);
        game.Relaunch();
        Assert.Equal(4, SaveStore.Load<int>("Day"));
        string[] files = [DataFolder.PathOf("saves.db"), DataFolder.PathOf("preferences.json")];

        for (int round = 1; round <= 2; round++)
        {
            // Set again in each round, because the round before lost the preferences; the file
            // must have contents to spoil.
            Preferences.Set("FOV", 80 + round);
            Engine.Stop();
            byte[][] damaged = [.. files.Select(file => Spoil(file, damage))];
            game.Relaunch();

            // The save comes back as 4, but the preference falls to the default of 60 given here.
            Assert.Equal((4, 60), (SaveStore.Load<int>("Day"), Preferences.GetInt("FOV", 60)));
            // Each round gets its own number, so the second set of damaged files must not replace
            // the first, and the bytes must be kept as found.
            Assert.Equal(damaged, files.Select(file => File.ReadAllBytes($"{file}.damaged-{round}")));
            Assert.Equal(2 * round, game.LogLines.Count(line => line.Contains("set aside")));
        }
    }

    [Fact]
    public void Damage_costs_only_the_damaged_records_which_come_back_from_the_last_sound_commit()
    {
        using var game = Playtest.Begin();
        SaveStore.Commit(("Island", "first"), ("Meadow", "first"));
        SaveStore.Commit(("Island", "second island"), ("Meadow", "second meadow"));
        string saves = DataFolder.PathOf("saves.db");
        Engine.Stop();
        // Every copy of the text in the main file is overwritten, yet the record must return as
        // the second text, not the first.
        SpoilText(saves, "second island");

        game.Relaunch();
        Assert.Equal(("second island", "second meadow"), (SaveStore.Load<string>("Island"), SaveStore.Load<string>("Meadow")));
        SaveMending mending = SaveStore.TakeMending()!;
        Assert.Equal((2, 0, true), (mending.Kept, mending.Lost, mending.SavedAt > DateTime.Now.AddMinutes(-5)));
        Assert.True(File.Exists(saves + ".damaged-1"));
    }

    [Fact]
    public void Preferences_keep_only_what_they_can_write_back_and_go_on_saving_changes()
    {
        using var game = Playtest.Begin();
        string preferences = DataFolder.PathOf("preferences.json");
        Engine.Stop();
        // 1e400 is too large even for a double and true is neither number nor text, so both are
        // dropped. Numbers that merely exceed float or int are held to the nearest limit.
        File.WriteAllText(
            preferences,
            """{ "Endless": 1e400, "Huge": -1e300, "Odd": true, "Many": 1e12, "Name": "安" }""");
        game.Relaunch();

        Assert.False(Preferences.Has("Endless") || Preferences.Has("Odd"));
        Assert.Equal((-float.MaxValue, int.MaxValue), (Preferences.GetFloat("Huge"), Preferences.GetInt("Many")));
        Assert.Equal("安", Preferences.GetText("Name"));
        Assert.Equal(3, game.LogLines.Count(line => line.Contains("preference '")));
        Preferences.Set("FOV", 70);
        game.Relaunch();

        // Reading the clamped value after another restart proves that it was written back in a
        // form that can be read.
        Assert.Equal((70, -float.MaxValue), (Preferences.GetInt("FOV"), Preferences.GetFloat("Huge")));
        Assert.Empty(Directory.GetFiles(DataFolder.PathOf(""), "*damaged*"));
    }

    [Fact]
    public void A_process_killed_while_committing_leaves_all_the_old_records_or_all_the_new()
    {
        using var game = Playtest.Begin();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            // The child must have the folder to itself while it commits.
            Engine.Stop();
            using var victim = Process.Start(new ProcessStartInfo("dotnet", [typeof(StorageTests).Assembly.Location])
            {
                Environment = { [VictimFolder] = Engine.Options.DataDirectory },
                RedirectStandardOutput = true,
            })!;
            // The child prints a line after each commit, so this waits until a first complete pair
            // of records exists.
            victim.StandardOutput.ReadLine();
            // The journal file shows that a later commit is under way, which is the moment to
            // interrupt.
            Assert.True(
                SpinWait.SpinUntil(() => File.Exists(Path.Combine(Engine.Options.DataDirectory, "saves.db-journal")), 20_000));
            // Delays of 0, 4 and 8 ms let the kill land at different points of the commit.
            Thread.Sleep(attempt * 4);
            victim.Kill();
            victim.WaitForExit();

            game.Relaunch();
            // Which round survived is unknown, so the two records are compared with each other.
            // The next line rules out that both are merely missing.
            Assert.Equal(SaveStore.Load<string>("First"), SaveStore.Load<string>("Second"));
            Assert.True(SaveStore.Has("First"));
            Assert.DoesNotContain(game.LogLines, line => line.Contains("damaged"));
        }
    }

    [Fact]
    public void The_log_files_stay_bounded()
    {
        using var game = Playtest.Begin();

        // Writes at least 5,000,000 characters in all. The lower bound of 1 below makes sure that
        // a log was written.
        for (int i = 0; i < 50; i++)
            Log.Info(new string('x', 100_000));

        Assert.InRange(
            new DirectoryInfo(DataFolder.PathOf("")).GetFiles("log*").Sum(file => file.Length), 1, 3 * LogFile.MaxBytes);
    }

    /// <summary>Turns this test program into the process that is killed, when it is started with a folder to write to.</summary>
    [ModuleInitializer]
    internal static void CommitUntilKilled()
    {
        // A module initialiser runs whenever the assembly is loaded, so an ordinary test run has
        // to leave here at once.
        if (Environment.GetEnvironmentVariable(VictimFolder) is not { } folder)
            return;

        Engine.Provide(new DataFolder(folder));
        for (int round = 0; ; round++)
        {
            // The letter changes each round, so records from two neighbouring commits can't be
            // equal. The size makes a commit last long enough to be interrupted.
            string contents = new((char)('a' + round % 26), 3_000_000);
            SaveStore.Commit(("First", contents), ("Second", contents));
            Console.WriteLine(round);
        }
    }

    /// <summary>Overwrites a text wherever it lies in a file, as a failing disk does, so that it is no JSON any more.</summary>
    internal static void SpoilText(string file, string text)
    {
        byte[] bytes = File.ReadAllBytes(file), spoilt = System.Text.Encoding.UTF8.GetBytes(text);
        int found = 0;
        // Overwriting each match keeps it from being found again, which ends the loop. The text
        // must not be empty, since an empty one is found at 0 for ever.
        for (int at; (at = bytes.AsSpan().IndexOf(spoilt)) >= 0; found++)
            bytes.AsSpan(at, spoilt.Length).Fill(1);
        // Without this, a test could pass although nothing had been damaged.
        Assert.NotEqual(0, found);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Returns the bytes now on disk, so the caller can compare them with the file set aside.
    /// CutShort keeps the first half, and the fixed seed gives the same random bytes in every run.
    /// </summary>
    private static byte[] Spoil(string file, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        if (damage == Damage.RandomBytes)
            new Random(1).NextBytes(bytes);
        else
            bytes = bytes[..(damage == Damage.Empty ? 0 : bytes.Length / 2)];
        File.WriteAllBytes(file, bytes);
        return bytes;
    }

    /// <summary>
    /// A record compares its fields by value, which lets the test check a loaded copy against the
    /// one saved.
    /// </summary>
    private sealed record Record
    {
        public Vector3 position;
        public Quaternion turn;
    }
}
