/*
 * Takes three pictures per language in a fresh game: an item selected, a drag in progress over an
 * open crate, and play with messages showing. The steps build on each other, as the drag begun for
 * the second picture is finished before the third.
 */
namespace Corvanth.Tools;

/// <summary>The inventory screen in use, in both languages.</summary>
public sealed class InventoryGallery : Gallery
{
    private const float SettleSeconds = 0.3f;

    public override string Name => "inventory";

    protected override void Draw(string directory, string filter)
    {
        foreach (string language in Languages(filter))
        {
            using var game = Playtest.Start("Training").Speak(language).Give("Hatchet").Give("Wood", 1200);
            var crate = game.Spawn("Supply Crate", game.Player.Object.ToWorldPoint(new Vector3(0f, 0f, 2f)));

            game.OpenInventory().Click(CellOf(game, "Hatchet"));
            Save("inspecting");

            game.CloseWindow().OpenWindowOf(crate).Click("Loot/Cell 1").Hover(CellOf(game, "Wood"));
            // Shift and the mouse button stay down through the picture, which therefore shows the
            // drag halfway. The drop on the hotbar follows afterwards.
            game.Hold(Key.LeftShift).Hold(Key.MouseLeft).MoveMouse(700f, 460f).MoveMouse(720f, 440f);
            Save("looting");

            game.Hover("Hotbar/Cell 2").Release(Key.MouseLeft).Release(Key.LeftShift).CloseWindow().Look(0f, -250f);
            MessageDisplayer.Instance.PushMessage(game.Stack("Wood", 12));
            MessageDisplayer.Instance.PushErrMessage("Learned");
            Save("playing");

            void Save(string name)
            {
                string path = Path.Combine(directory, $"{name}-{language.ToLowerInvariant()}.png");
                game.Wait(SettleSeconds).Picture(path);
                Console.WriteLine(path);
            }
        }
    }

    /// <summary>
    /// Finds the first slot holding the item and throws if there is none. Callers must open the
    /// window first; in their chains this argument is evaluated after the opening call has run.
    /// </summary>
    private static Rect CellOf(Playtest game, string item) =>
        game.Container().Slots.First(slot => slot.CurrentItem?.Name == item).Rect;
}
