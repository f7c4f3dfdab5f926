namespace WENDRIL;

/// <summary>The chat window, and the runner that walks a character's graph into it.</summary>
public sealed partial class DialogueManager : DialogueGetData, IClickable
{
    public required LocalizationManager localizationManager;
    public required AudioSource audioSource;
    public EventList StartDialogueEvent = new();
    public EventList EndDialogueEvent = new();

    /// <summary>The scale of the silent side's frame.</summary>
    public Vector3 Def;

    /// <summary>The scale of the speaking side's frame.</summary>
    public Vector3 Tager;

    public required ScrollView Rect;
    public required Image LeftRect;
    public required Image RightRect;
    public required SceneObject MesgList;
    public required Template Left;
    public required Template Right;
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
