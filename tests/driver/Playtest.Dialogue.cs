using WENDRIL;

namespace Corvanth.Playtesting;

// Talking to characters.
public sealed partial class Playtest
{
    private const float LongestSpeech = 20f;

    /// <summary>Every line and caption in the chat window, oldest first.</summary>
    public List<string> Chat => [.. DialogueManager.Instance.MesgList.GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>Steps up to the character and presses the key that uses it.</summary>
    public Playtest TalkTo(SceneObject character)
    {
        Teleport(character.Position + character.Forward * 1.6f + Vector3.Up * 0.05f).Wait(0.5f);
        return TurnTowards(character.Position + Vector3.Up * 1.4f).Press("Interact").Wait(0.3f);
    }

    /// <summary>Waits for a button with this caption, and clicks the newest.</summary>
    public Playtest Answer(string caption)
    {
        WaitUntil(() => Chat.Contains(caption), LongestSpeech);
        var label = DialogueManager.Instance.MesgList.GetAllInChildren<Label>().Last(label => label.Text == caption);
        DialogueManager.Instance.Rect.Reveal(label.Rect);
        return Step().Click(Rect.Of(label.Object.Parent!));
    }

    /// <summary>Clicks the chat window where it has no button.</summary>
    public Playtest TapChat(int times = 1)
    {
        for (int i = 0; i < times; i++)
            MoveMouse(FindShown("Chat/Faces").ScreenBounds.Centre).Press(Key.MouseLeft);
        return this;
    }
}
