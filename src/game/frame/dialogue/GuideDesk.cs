namespace WENDRIL;

/// <summary>The buttons beside the guide: they begin his conversation, drop his task and read out a notice.</summary>
public sealed class GuideDesk : PlayerBehaviour
{
    /// <summary>The guide, whom the player faces as he speaks.</summary>
    public required NpcDialogue guide;
    /// <summary>The task that the drop button gives up.</summary>
    public required TaskSO task;
    /// <summary>Picks each text's language.</summary>
    public required LocalizationManager languages;
    /// <summary>What comes before each of his lines, in each language.</summary>
    public required LanguageList<string> prefix;
    /// <summary>What he says as he is called.</summary>
    public required LanguageList<string> calling;
    /// <summary>The notice read out.</summary>
    public required LanguageList<string> notice;
    /// <summary>What he says as the task is dropped.</summary>
    public required LanguageList<string> taskDropped;
    /// <summary>The caption of the button that reads the notice again.</summary>
    public required LanguageList<string> again;
    /// <summary>The caption of the button that closes it.</summary>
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
