/*
 * Exercises the console, the passages between scenes and the icon studio in running worlds.
 * Passages are entered by teleporting the player to them and are followed with WaitFor until the
 * next scene is there. The studio test swaps in its own photographer, so that it can count the
 * models in view at each shot.
 */
using Quillmoor.Tallowrun;

namespace Corvanth.Tests;

public class WorldToolTests
{
    [Fact]
    public void The_console_runs_exact_words_and_keeps_the_keys_from_the_player()
    {
        using var game = Playtest.Start("Training").Wait(1f).Press(Key.Backquote).Wait(0.3f);
        var console = game.Find<ConsoleText>();
        Vector3 stood = game.Player.Object.Position;

        // W is held while the console is open, so the player must not move and no letter may end
        // up in the input line. Words are matched by case: "Admin" is refused and stays in the
        // line, while "admin" below runs and clears it.
        game.HoldFor(Key.W, 0.5f).Command("Admin");
        Assert.Equal(("command Admin not exist\n", "Admin"), (console.text.Text, console.commands.Text));
        Assert.True(Vector3.Distance(stood, game.Player.Object.Position) < 0.01f);

        game.Press(Key.Backquote).Press(Key.Backquote).Wait(0.3f).Command("admin");
        Assert.Equal((true, ""), (game.Player.Admin.Get(), console.commands.Text));

        Assert.False(game.Command("hud").IsShown("Frame Buttons"));
        // A second "hud" undoes the first, so the buttons are back.
        Assert.True(game.Command("hud").Command("fps").IsShown("Frame Rate") && game.IsShown("Frame Buttons"));
        Assert.False(game.Command("aiopen").Find("Agents").Active);
        Assert.Equal(0f, game.Command("kill").Player.Health.Get());
        // The pattern needs a window that exists and is closed; a null m_Window fails as well.
        Assert.True(game.Wait(0.5f).Find<ConsoleText>().m_Window is { IsOpen: false }, "The console stays over the death screen.");
    }

    [Fact]
    public void The_gate_and_the_portal_lead_to_each_other_once_however_often_they_are_entered()
    {
        using var game = Playtest.Start("Training");
        var gate = game.Find<InScene>();
        game.Teleport(gate.Object.Position - Vector3.Up).Wait(0.5f);
        float progress = gate.loadingSlider.Value;

        // Called again with no step in between, so a changed slider could only come from this
        // call. The progress must be above 0, or an unchanged value would say nothing.
        gate.ShowScene();
        Assert.True(progress > 0f && gate.loadingSlider.Value == progress);

        game.WaitFor("Building");
        Assert.Contains("Gas Mask", game.Player.Blue.Get().BList);

        var portal = game.Find<PortalTeleport>();
        game.Teleport(portal.Object.Position - Vector3.Up).WaitFor("Training");
        // The portal belongs to the scene just left, yet it must still cover the screen in the new
        // one and then remove itself within two seconds.
        Assert.True(portal.canvasGroup.Alpha > 0.5f);
        game.WaitUntil(() => !portal.Exists, 2f);
    }

    [Fact]
    public void The_ferry_button_leads_to_the_island()
    {
        using var game = Playtest.Start("Training");
        SceneObject button = game.Find("Ferry Button");

        // Places the player 1.2 below the button and 1.2 away along Z, then aims at it, since E
        // acts on what is looked at.
        game.Teleport(button.Position + new Vector3(0f, -1.2f, 1.2f)).LookAt(button).Wait(0.5f).Press(Key.E);

        Assert.True(game.IsShown("Gate Cover/Percent"));
        game.WaitFor("IsLand");
    }

    [Fact]
    public void The_studio_writes_a_picture_of_each_model_alone()
    {
        using var game = Playtest.Start("Studio");
        var camera = new CountingPhotographer();
        Scenery.Current.Photographer = camera;

        game.Click("Capture").Wait(6.3f);

        // Sorted because GetFiles promises no order.
        string[] files = [.. Directory.GetFiles(DataFolder.PathOf("icons")).Select(file => Path.GetFileName(file)).Order()];
        Assert.Equal(["First Aid Kit.png", "Hatchet.png", "Rifle.png"], files);
        Assert.Equal([1, 1, 1], camera.ModelsSeen);
    }

    private sealed class CountingPhotographer : IPhotographer
    {
        public List<int> ModelsSeen { get; } = [];

        public Snapshot Photograph(Camera camera, int width, int height)
        {
            // Counts at the moment of the shot, so a model left over from the previous picture
            // would give 2.
            ModelsSeen.Add(Scene.FindAll<Model>().Count);
            return new Snapshot(width, height);
        }
    }
}
