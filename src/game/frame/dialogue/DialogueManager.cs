namespace WENDRIL;

/// <summary>The chat window, and the runner that walks a character's graph into it.</summary>
public sealed partial class DialogueManager : DialogueGetData, IClickable
{
    /// <summary>Picks each line's language.</summary>
    public required LocalizationManager localizationManager;
    /// <summary>Speaks each line's recording.</summary>
    public required AudioSource audioSource;
    /// <summary>Raised as a conversation begins.</summary>
    public EventList StartDialogueEvent = new();
    /// <summary>Raised as it ends.</summary>
    public EventList EndDialogueEvent = new();

    /// <summary>The scale of the silent side's frame.</summary>
    public Vector3 Def;

    /// <summary>The scale of the speaking side's frame.</summary>
    public Vector3 Tager;

    /// <summary>Scrolls to the newest message.</summary>
    public required ScrollView Rect;
    /// <summary>The portrait of the one spoken to, on the left.</summary>
    public required Image LeftRect;
    /// <summary>The portrait of the other side, on the right.</summary>
    public required Image RightRect;
    /// <summary>Holds the messages.</summary>
    public required SceneObject MesgList;
    /// <summary>What a message from the left is made from.</summary>
    public required Template Left;
    /// <summary>What a message from the right is made from.</summary>
    public required Template Right;
    /// <summary>What each answer's button is made from.</summary>
    public required Template SelectButton;

    /// <summary>Names the character.</summary>
    public required Label title;

    /// <summary>Seconds left on the caption panel's slider.</summary>
    [RunTime]
    public float Timer;

    private readonly List<SceneObject> Addlist = [];

    /// <summary>The captions offered since the last end node.</summary>
    private readonly HashSet<string> buttons = [];

    private DialogueUIManager dialogueUIManager = null!;
    private Window mWin = null!;
    private PlayerTask m_PlayerTask = null!;

    public static DialogueManager Instance => Scene.Find<DialogueManager>()!;

    /// <summary>Who is being talked to.</summary>
    public NpcDialogue? m_NpcDialogue { get; private set; }

    private static InventoryController Windows => InventoryController.Instance;

    /// <summary>Begins the character's conversation, or closes an open window and leaves its list for next time.</summary>
    public void OpenWin(NpcDialogue character)
    {
        if (character._ContainerSo is not { } graph)
            return;

        if (mWin.IsOpen)
        {
            Leave();
            return;
        }

        Face(character);
        StartDialogue(graph);
    }

    /// <summary>Opens the window on a character without starting anything.</summary>
    public void Face(NpcDialogue character)
    {
        mWin.Open();
        Windows.TalkState.Set(ET.TalkState.Open);
        m_NpcDialogue = character;
        LeftRect.Picture = character.HeadImage;
        title.Text = character.Title;
    }

    public void CloseWin()
    {
        Leave();
        dis();
    }

    /// <summary>Empties the list.</summary>
    public void dis()
    {
        Addlist.ForEach(entry => entry.Remove());
        Addlist.Clear();
        buttons.Clear();
    }

    public void AddMsg(string text, AvatarPosition position)
    {
        bool isLeft = position == AvatarPosition.Left;
        LeftRect.Object.LocalScale = isLeft ? Tager : Def;
        RightRect.Object.LocalScale = isLeft ? Def : Tager;
        Append(isLeft ? Left : Right, text);
    }

    public void AddButtons(IReadOnlyList<string> captions, IReadOnlyList<Action> actions)
    {
        for (int i = 0; i < captions.Count; i++)
        {
            if (buttons.Add(captions[i]))
                Append(SelectButton, captions[i]).Require<PushButton>().onClick.Add(actions[i]);
        }
    }

    public void OnPointerClick() => SkipDialogue();

    void IClickable.OnClick(PointerEvent pointer) => OnPointerClick();

    protected override void OnCreate()
    {
        dialogueUIManager = DialogueUIManager.Instance;
        localizationManager.LoadLocalization();
    }

    protected override void OnStart()
    {
        mWin = GetInChildren<Window>()!;
        m_PlayerTask = Player.Require<PlayerTask>();
        Windows.OpenNpcDialogue.SetTryer(Try_Open);
        Windows.OpenNpcDialogue.AddListener(OpenWin);
        Windows.TalkState.AddChangeListener(OnChanged_TalkState);
        Windows.State.AddChangeListener(Interrupt);
        Player.Death.AddListener(Interrupt);
    }

    protected override void OnFrame()
    {
        Timer -= Clock.Delta;
        if (Timer > 0f)
            dialogueUIManager.TimerSlider.Value = Timer;
    }

    private static bool Try_Open(NpcDialogue character) =>
        character._ContainerSo is not null || Windows.OpenNpcShop.Try(character);

    private void OnChanged_TalkState()
    {
        if (Windows.TalkState.Is(ET.TalkState.Closed))
            Interrupt();
    }

    private void Interrupt()
    {
        if (m_NpcDialogue is not null)
            CloseWin();
    }

    private void Leave()
    {
        m_NpcDialogue = null;
        Halt();
        audioSource.Stop();
        mWin.Close();
        dialogueUIManager.Hide();
        Windows.TalkState.Set(ET.TalkState.Closed);
    }

    private SceneObject Append(Template template, string text)
    {
        var entry = template.Create(MesgList);
        entry.GetInChildren<Label>()!.Text = text;
        Addlist.Add(entry);
        Rect.ScrollToEnd();
        return entry;
    }
}
