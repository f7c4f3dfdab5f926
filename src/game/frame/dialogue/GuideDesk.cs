namespace WENDRIL;

/// <summary>The buttons beside the guide: they begin his conversation, drop his task and read out a notice.</summary>
public sealed class GuideDesk : PlayerBehaviour
{
    public required NpcDialogue guide;
    public required TaskSO task;
    public required LocalizationManager languages;
    public required LanguageList<string> prefix;
    public required LanguageList<string> calling;
    public required LanguageList<string> notice;
    public required LanguageList<string> taskDropped;
    public required LanguageList<string> again;
    public required LanguageList<string> enough;

    /// <summary>Seconds for which a notice stays up.</summary>
    public float noticeSeconds = 12f;

    private static DialogueUIManager Captions => DialogueUIManager.Instance;

    public void TalkAboutAnything() => Call().StartDialogue();

    public void TalkAbout(string startID) => Call().StartDialogue(startID);

    public void GiveUpTask()
    {
        if (Player.TaskGiveUp.Try(task))
            Announce(taskDropped);
    }

    public void ReadNotice() => Announce(notice);

    private DialogueManager Call()
    {
        var chat = DialogueManager.Instance;
        chat.CloseWin();
        chat.Face(guide);
        chat.SetupDialogue(guide._ContainerSo!);
        Type(calling);
        Captions.SetButtons([], [], showTimer: false);
        return chat;
    }

    private void Announce(LanguageList<string> text)
    {
        Type(text);
        Captions.SetButtons([Pick(again), Pick(enough)], [() => Announce(text), Captions.Hide], showTimer: true);
        Captions.dialogueCanvas.Active = true;
        DialogueManager.Instance.Timer = Captions.TimerSlider.Max = noticeSeconds;
    }

    private void Type(LanguageList<string> text)
    {
        Captions.fullText = Pick(text);
        Captions.ResetText(Pick(prefix));
        CancelCalls();
        After(noticeSeconds, Captions.Hide);
    }

    private string Pick(LanguageList<string> text) => text.Pick(languages) ?? "";
}
