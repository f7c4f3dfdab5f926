namespace Corvanth.Platform;

/// <summary>One line that the player can edit. While it is selected, the game sees nothing of the keyboard.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1f;

    /// <summary>Sized to fit, in a mask, so that a long line can slide along.</summary>
    public required Label line;

    /// <summary>A child of the line.</summary>
    public required Image caret;

    /// <summary>Shown while the field is empty.</summary>
    public Label? hint;

    /// <summary>The most characters it takes.</summary>
    public int limit = 256;

    /// <summary>Keeps the keyboard after Enter, as a console does.</summary>
    public bool staysFocused;

    /// <summary>Keys that type nothing and reach the game even so, such as the one that closes its window.</summary>
    public List<Key> passes = [];

    public EventList<string> onChanged = new();
    public EventList<string> onSubmit = new();

    /// <summary>Raised whenever it gives the keyboard back.</summary>
    public EventList<string> onLeft = new();

    private string _text = "";
    private int _caretIndex;
    private float _blinkStart;

    [Authored]
    public string Text
    {
        get => _text;
        set
        {
            (_text, _caretIndex) = (value, value.Length);
            if (IsCreated)
                Show();
        }
    }

    public bool IsFocused => IsLive && IsSelected && Interactable;

    public void Focus() => Select();

    public override void OnSelect()
    {
        base.OnSelect();
        MoveCaret(_text.Length);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        MoveCaret(0);
        onLeft.Raise(_text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        float pressed = line.Rect.ToLocal(pointer.Position).X;
        MoveCaret(Enumerable.Range(0, _text.Length + 1).MinBy(index => Math.Abs(line.WidthOf(index) - pressed)));
    }

    internal void ReadKeys()
    {
        if (!IsFocused || !UiGroup.Over(Object).Interactable)
        {
            Selection.Clear();
            return;
        }

        // A window that is about to fade in keeps the focus it was given, but an unseen one must not take the keys.
        if (UiGroup.Over(Object).Alpha <= 0f)
            return;

        bool passing = false;
        for (var key = Key.A; key.IsOnKeyboard; key++)
        {
            if (passes.Contains(key))
                passing |= Input.Raw.IsHeld(key);
            else
                Input.Swallow(key);
        }

        if (!passing)
            Edit();
        caret.Enabled = IsFocused && (Clock.RealTime - _blinkStart) % BlinkSeconds < BlinkSeconds / 2f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    private static bool Struck(Key key) => Input.Raw.WasPressedOrRepeated(key);

    // The caret counts UTF-16 units, so characters that take two are not let in. A field for a number takes every other
    // character too: leaving out a sign or a point would change what the number means, where its reader can refuse it whole.
    private static bool Takes(char typed) => !char.IsControl(typed) && !char.IsSurrogate(typed);

    private void Edit()
    {
        foreach (char typed in Input.TypedText)
        {
            if (typed == Input.TypedBackspace && _caretIndex > 0)
                Change(_text.Remove(_caretIndex - 1, 1), _caretIndex - 1);
            else if (typed == Input.TypedDelete && _caretIndex < _text.Length)
                Change(_text.Remove(_caretIndex, 1), _caretIndex);
            else if (_text.Length < limit && Takes(typed))
                Change(_text.Insert(_caretIndex, typed.ToString()), _caretIndex + 1);
        }

        if (Struck(Key.Left) || Struck(Key.Right))
            MoveCaret(_caretIndex + (Struck(Key.Left) ? -1 : 1));
        else if (Struck(Key.Home) || Struck(Key.End))
            MoveCaret(Struck(Key.Home) ? 0 : _text.Length);
        else if (Input.Raw.WasPressed(Key.Enter) || Input.Raw.WasPressed(Key.KeypadEnter))
            Submit();
        else if (Input.Raw.WasPressed(Key.Escape))
            Selection.Clear();
    }

    private void Submit()
    {
        if (!staysFocused)
            Selection.Clear();
        onSubmit.Raise(_text);
    }

    private void Change(string text, int caretIndex)
    {
        _text = text;
        MoveCaret(caretIndex);
        onChanged.Raise(text);
    }

    private void MoveCaret(int index)
    {
        (_caretIndex, _blinkStart) = (Math.Clamp(index, 0, _text.Length), Clock.RealTime);
        Show();
    }

    private void Show()
    {
        line.Text = _text;
        hint?.Enabled = _text.Length == 0;
        caret.Enabled = IsFocused;
        float caretAt = line.WidthOf(_caretIndex);
        caret.Rect.Offset = new Vector2(caretAt, 0f);

        float room = IsFocused ? line.Rect.Parent!.Width - caret.Rect.Width : float.MaxValue;
        float furthest = Math.Max(0f, line.WidthOf(_text.Length) - room);
        float slide = Maths.Clamp(-line.Rect.Offset.X, caretAt - room, caretAt);
        line.Rect.Offset = new Vector2(-Maths.Clamp(slide, 0f, furthest), 0f);
    }
}
