/*
 * Meets the game's characters one after another and saves a picture at each stop. Guide and Folk
 * are lazy iterators that set a scene up and yield its name, and the private Draw takes the
 * picture before letting them go on. Guide runs in a Chinese game and again in an English one,
 * while Folk follows on in the English game and relaunches it for other worlds. The filter is not
 * consulted here.
 */
namespace Corvanth.Tools;

/// <summary>The characters where they stand, and the chat window and the caption panel in use; the guide in both languages.</summary>
public sealed class DialogueGallery : Gallery
{
    public override string Name => "dialogue";

    protected override void Draw(string directory, string filter)
    {
        // The braces end this game before the English one starts. The suffix keeps the English
        // pictures from overwriting these.
        using (var chinese = Playtest.Start("Training").Speak("Chinese"))
            Draw(chinese, directory, Guide(chinese).Select(name => $"{name}-chinese"));

        using var game = Playtest.Start("Training").Speak("English");
        Draw(game, directory, Guide(game).Concat(Folk(game)));
    }

    private static void Draw(Playtest game, string directory, IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            string path = Path.Combine(directory, $"{name}.png");
            game.Wait(0.8f).Picture(path);
            Console.WriteLine(path);
        }
    }

    // Each of these sets a picture up and then yields its name.
    private static IEnumerable<string> Guide(Playtest game)
    {
        game.StepUpTo(game.Find("Shelter/Guide"), 6f, 1.3f);
        yield return "guide";
        game.StepUpTo(game.Find("Shelter/Notice"), 1.3f, 1.1f).Press("Interact").Wait(4f);
        yield return "notice";
        // The notice's captions are skipped first, as they are still in use when its picture is
        // taken.
        game.Click("Captions/Skip").StepUpTo(game.Find("Shelter/Quiz"), 1.3f, 1.1f).Press("Interact").Wait(1f);
        yield return "quiz";
    }

    private static IEnumerable<string> Folk(Playtest game)
    {
        // The scrap pays for both purchases below: 700 for the ute and 1000 for the helicopter.
        // Answers are picked by their English wording, so the language must be set before the
        // talks.
        var dealer = game.Relaunch().Open("IsLand").Speak("English").Give("Scrap", 1700).Find("Stall/Dealer");
        game.TalkTo(dealer).Answer("Something on wheels.").Answer("Ute: 700 scrap").Wait(1f);
        yield return "dealer";
        // The helicopter is bought before the move to its pad, so that the picture there comes
        // after the purchase.
        game.Answer("Something that flies.").Answer("Helicopter: 1000 scrap").TapChat().Press("Settings");
        var pad = game.Find("Pad/Helicopter Spot").Position;
        game.Teleport(pad + new Vector3(-5f, 0f, 10f)).TurnTowards(pad + Vector3.Up);
        yield return "helicopter";
        game.TalkTo(game.Find("Harbour/Harbourmaster")).Answer("About the crane.").TapChat(2).Answer("I'll light a furnace.");
        yield return "harbourmaster";
        game.Press("Settings").TalkTo(game.Find("Trading Post/Quartermaster"));
        yield return "quartermaster";
        // Spoken in Chinese although the picture's name has no suffix; no answer has to be picked
        // by its wording here.
        game.Relaunch().Open("OpenWord").Speak("Chinese").TalkTo(game.Find("West Town/Smith"));
        yield return "smith";
    }
}
