/*
 * Lets the player pick from a list that is built afresh at each opening. OnClick leads to Open,
 * which copies the entry for each option, places the list and starts listening for presses.
 * Choosing an entry, pressing elsewhere, clicking again or disabling the control leads to Close,
 * which undoes all that. Choose raises onChanged; setting Index from code doesn't.
 */
namespace Corvanth.Platform;

/// <summary>Shows one of several options, and the list of all of them when it is clicked.</summary>
public sealed class DropDown : Control, IClickable
{
    public required Label caption;

    /// <summary>Inactive until it drops down.</summary>
    public required Rect list;

    /// <summary>An inactive entry of the list, copied for each option.</summary>
    public required Toggle entry;

    public EventList<int> onChanged = new();

    private readonly List<Toggle> _entries = [];

    [Authored]
    public List<string> Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    [Authored]
    public int Index
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    public bool IsOpen => list.Object.Active;

    /// <summary>One for each option while the list is open.</summary>
    public IReadOnlyList<Toggle> Entries => _entries;

    public void OnClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (Accepts(pointer))
            Open();
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        // Pairs with the subscription in Open; the check above keeps a second call from doing
        // anything.
        Engine.Get<UiSystem>().Pointers.Pressed -= CloseUnlessInside;
        list.Object.Active = false;
        foreach (Toggle shown in _entries)
        {
            shown.Object.Active = false;
            shown.Object.Remove();
        }

        _entries.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowCaption();
    }

    protected override void OnDisable() => Close();

    private void Open()
    {
        for (int i = 0; i < Options.Count; i++)
            _entries.Add(MakeEntry(i));
        (list.Anchor, list.Attach) = (Anchor.Bottom, Anchor.Top);
        list.Object.Active = true;
        // Measured in the first placing: if the lower edge comes out at -30, say, it is off the
        // screen, so the two anchors are swapped.
        if (list.ScreenBounds.Min.Y < 0f)
            (list.Anchor, list.Attach) = (Anchor.Top, Anchor.Bottom);
        if (_entries.ElementAtOrDefault(Index) is { } chosen)
            list.GetInChildren<ScrollView>()?.Reveal(chosen.Rect);
        Engine.Get<UiSystem>().Pointers.Pressed += CloseUnlessInside;
    }

    private Toggle MakeEntry(int index)
    {
        var made = entry.Object.Copy(entry.Object.Parent).Require<Toggle>();
        made.Object.Name = Options[index];
        made.Object.GetInChildren<Label>(includeInactive: true)?.Text = Options[index];
        made.On = index == Index;
        made.onChanged.Add(_ => Choose(index));
        made.Object.Active = true;
        return made;
    }

    private void Choose(int index)
    {
        // Picking the current option just closes the list.
        Close();
        if (index == Index)
            return;

        Index = index;
        onChanged.Raise(index);
    }

    private void CloseUnlessInside(SceneObject? pressed)
    {
        // A press on the control itself is left to OnClick: closing here as well would make that
        // click open the list again.
        if (pressed is null || !pressed.IsWithin(Object))
            Close();
    }

    private void ShowCaption()
    {
        // Before creation the setters only store, and OnCreate shows the result. An Index outside
        // the options gives an empty caption.
        if (IsCreated)
            caption.Text = Options.ElementAtOrDefault(Index) ?? "";
    }
}
