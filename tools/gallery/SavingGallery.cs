/*
 * Runs one game per language, with saves in use, from the yard and the stash through a save to the
 * main menu and its Delete Saves button. The save has to come before the menu is opened, since the
 * last pictures concern it. The local Save waits a second before each picture.
 */
namespace Corvanth.Tools;

/// <summary>The saving yard, the stash, a save and the menu's question, in both languages.</summary>
public sealed class SavingGallery : Gallery
{
    public override string Name => "saving";

    protected override void Draw(string directory, string filter)
    {
        foreach (string language in ((string[])["en", "zh"]).Where(language => Matches(language, filter)))
        {
            using var game = Playtest.Begin("", options => options with { Language = language }).UseSaves().Open("Training");
            game.WaitForRestore().Give("Wood", 7, "Stash");
            SceneObject yard = game.Find("Saving Yard");
            // The spot is given in the yard's own space, 13 units along its negative Z axis, so it
            // follows the yard if that is moved or turned.
            game.Teleport(yard.ToWorldPoint(new Vector3(0f, 0f, -13f))).LookAt(yard.Position + Vector3.Up);
            Save("yard");

            game.OpenInventory().Click("Hotbar/Cell 1");
            Save("stash");

            game.CloseWindow().Press(Key.Escape).Wait(0.5f).Click("Save");
            Save("saved");

            game.Open("Main Menu").Wait(1f).Press(Key.Space);
            Save("menu");

            game.Click("Delete Saves");
            Save("delete");

            void Save(string name)
            {
                string path = Path.Combine(directory, $"{name}-{language}.png");
                game.Wait(1f).Picture(path);
                Console.WriteLine(path);
            }
        }
    }
}
