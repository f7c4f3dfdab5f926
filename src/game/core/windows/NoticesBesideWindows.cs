namespace Corvanth;

/// <summary>
/// While an inventory-type window is open, gathers every kind of notice into one strip below the windows, so that none covers a
/// cell or a control. Notices on screen as a window opens go there too; those in the strip as the windows close fade out there.
/// Text too long for the strip wraps, and a notice that no longer fits whole above newer ones is hidden.
/// </summary>
public sealed class NoticesBesideWindows : Component
{
    /// <summary>The inactive notices that each kind is copied from, in the columns where they stack with no window open.</summary>
    public List<GiveText> templates = [];

    /// <summary>Where they stack while a window is open, the newest last; it cuts off the oldest.</summary>
    public required Rect strip;

    private readonly List<Home> _homes = [];
    private ColumnLayout? _column;
    private bool _gathered;

    protected override void OnStart()
    {
        _column = strip.Require<ColumnLayout>();
        foreach (var template in templates)
            _homes.Add(new Home(template, template.Object.Parent!, Rect.Of(template.Object), Rect.Of(template.TitleText.Object)));

        var windows = InventoryController.Instance.State;
        windows.AddChangeListener(() => Place(gathered: !windows.Is(ET.InventoryState.Closed)));
    }

    // Any that no longer fit whole above the newer ones are let go rather than shown cut in half.
    protected override void OnLateFrame()
    {
        var shown = strip.Object.Children;
        float height = strip.Height, gap = _column!.Gap;
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (!shown[i].Active)
                continue;

            float tall = Rect.Of(shown[i]).Height;
            if (tall > height)
                shown[i].Active = false;
            height -= tall + gap;
        }
    }

    private void Place(bool gathered)
    {
        if (gathered == _gathered)
            return;

        _gathered = gathered;
        if (gathered)
            Gather();
        else
            SendHome();
    }

    private void Gather()
    {
        // The notices already shown, oldest first, so that the newest stay in sight
        foreach (var home in _homes)
        {
            foreach (var shown in home.Column.Children.Where(notice => notice.Active).ToList())
            {
                Fit(shown.Require<GiveText>());
                shown.SetParent(strip.Object, keepWorldPose: false);
            }
        }

        foreach (var home in _homes)
        {
            Fit(home.Template);
            home.Template.Object.SetParent(strip.Object, keepWorldPose: false);
        }
    }

    private void SendHome()
    {
        foreach (var home in _homes)
        {
            home.Template.Object.SetParent(home.Column, keepWorldPose: false);
            home.Restore();
        }
    }

    /// <summary>No wider than the strip: the text takes what room is left in it, wraps, and the notice grows to hold it.</summary>
    private void Fit(GiveText notice)
    {
        var box = Rect.Of(notice.Object);
        var text = Rect.Of(notice.TitleText.Object);
        if (box.Size.Height.Rule == LengthRule.Units)
            box.MinSize = box.MinSize with { Y = box.Size.Height.Amount };
        box.Size = box.Size with { Height = Length.Fit };
        box.MaxSize = box.MaxSize with { X = strip.Width };
        text.Size = new RectSize(Length.Fill, Length.Fit);
        notice.TitleText.Wrap = true;
    }

    private sealed record Home(GiveText Template, SceneObject Column, Rect Box, Rect Text)
    {
        private readonly (RectSize Size, Vector2 Least, Vector2 Most) _box = (Box.Size, Box.MinSize, Box.MaxSize);
        private readonly (RectSize Size, Vector2 Most, bool Wraps) _text = (Text.Size, Text.MaxSize, Template.TitleText.Wrap);

        public void Restore()
        {
            (Box.Size, Box.MinSize, Box.MaxSize) = _box;
            (Text.Size, Text.MaxSize, Template.TitleText.Wrap) = _text;
        }
    }
}
