namespace WENDRIL;

/// <summary>The caption panel: one text, typed out letter by letter, with buttons and a timer below it.</summary>
[CreatedEarly(60)]
public sealed class DialogueUIManager : MonoSingleton<DialogueUIManager>
{
    /// <summary>Whether the text is typed out; else it shows at once.</summary>
    public bool EnableTypeWriting;

    /// <summary>Characters a second.</summary>
    public float typingSpeed = 50f;

    /// <summary>The panel.</summary>
    public required SceneObject dialogueCanvas;
    /// <summary>Shows the text.</summary>
    public required Label textBox;
    /// <summary>Runs down the time left to answer, when there is one.</summary>
    public required Slider TimerSlider;
    /// <summary>What each answer's button is made from.</summary>
    public required Template buttonTemplate;
    /// <summary>Holds the buttons.</summary>
    public required SceneObject ButtonContainer;

    private string prefixText = "";
    private string currentText = "";
    private int characterIndex;
    private float lastTypingTime;

    /// <summary>The prefix and the text together, kept so that they aren't joined in every frame.</summary>
    private string? _whole;

    public string fullText { get; set => (field, _whole) = (value, null); } = "";

    public void ResetText(string prefix)
    {
        currentText = prefixText = prefix;
        characterIndex = 0;
        _whole = null;
    }

    public void SetButtons(IReadOnlyList<string> captions, IReadOnlyList<Action> actions, bool showTimer)
    {
        foreach (var old in ButtonContainer.Children.ToList())
            old.Remove();

        for (int i = 0; i < captions.Count; i++)
        {
            var button = buttonTemplate.Create(ButtonContainer);
            button.Find("Text")!.Require<Label>().Text = captions[i];
            button.Require<PushButton>().onClick.Add(actions[i]);
        }

        TimerSlider.Object.Active = showTimer;
    }

    public void Hide() => dialogueCanvas.Active = false;

    protected override void OnCreate() => lastTypingTime = Clock.Time;

    protected override void OnFrame()
    {
        Input.FreePointer(this, dialogueCanvas.Active);
        if (!EnableTypeWriting || characterIndex >= fullText.Length)
            textBox.Text = _whole ??= prefixText + fullText;
        else if (Clock.Time - lastTypingTime > 1f / typingSpeed)
            TypeNext();
    }

    // A tag is typed whole, so that half of one never shows.
    private void TypeNext()
    {
        int tagEnd = fullText[characterIndex] == '<' ? fullText.IndexOf('>', characterIndex) : -1;
        int end = Math.Max(tagEnd, characterIndex) + 1;
        currentText += fullText[characterIndex..end];
        characterIndex = end;
        textBox.Text = currentText;
        lastTypingTime = Clock.Time;
    }
}
