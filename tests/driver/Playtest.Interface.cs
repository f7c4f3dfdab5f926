namespace Corvanth.Playtesting;

// Working the interface with the mouse. A path names the object and any of its ancestors, outermost first.
public sealed partial class Playtest
{
    private const int DragFrames = 4;

    /// <summary>The one shown object of the interface that the path leads to.</summary>
    public Rect FindShown(string path)
    {
        List<SceneObject> found = AllShown(path);

        // Where some are direct children all along the path, they are what was meant.
        if (found.Count > 1 && found.FindAll(match => ('/' + match.Path).EndsWith('/' + path)) is { Count: > 0 } exact)
            found = exact;
        return found switch
        {
            [var only] => Rect.Of(only),
            [] => throw new PlaytestException($"Nothing called '{path}' is shown."),
            _ => throw new PlaytestException($"'{path}' could be any of: {string.Join(", ", found.Select(match => match.Path))}"),
        };
    }

    public bool IsShown(string path) => AllShown(path).Count > 0;

    /// <summary>What the object's label, or else the first one below it, reads.</summary>
    public string TextOf(string path)
    {
        Rect found = FindShown(path);
        return found.Get<TextField>()?.Text
            ?? found.GetAllInChildren<Label>().Find(label => label.IsLive)?.Shown
            ?? throw new PlaytestException($"'{path}' shows no text.");
    }

    /// <summary>Whether any label that can be seen holds this text.</summary>
    public bool ShowsText(string text) =>
        Scene.FindAll<Label>().Exists(label => label.IsLive && CanBeSeen(label.Object) && label.Shown.Contains(text));

    public Playtest Hover(string path) => Hover(FindShown(path));

    /// <summary>Scrolls to it and moves the pointer onto it. Fails if something else is in the way.</summary>
    public Playtest Hover(Rect target) => MoveMouse(PointOn(target));

    public Playtest Click(string path) => Click(FindShown(path));

    public Playtest Click(Rect target) => Hover(target).Press(Key.MouseLeft);

    public Playtest RightClick(string path) => RightClick(FindShown(path));

    public Playtest RightClick(Rect target) => Hover(target).Press(Key.MouseRight);

    public Playtest Drag(string from, string to) => Drag(FindShown(from), FindShown(to));

    public Playtest Drag(Rect from, Rect to) => Drag(from, PointOn(to));

    public Playtest Drag(string from, Vector2 toScreenPoint) => Drag(FindShown(from), toScreenPoint);

    public Playtest Drag(Rect from, Vector2 toScreenPoint)
    {
        Vector2 start = PointOn(from);
        MoveMouse(start).Hold(Key.MouseLeft);
        for (int frame = 1; frame <= DragFrames; frame++)
            MoveMouse(Vector2.Lerp(start, toScreenPoint, (float)frame / DragFrames));
        return Release(Key.MouseLeft);
    }

    /// <summary>Turns the wheel over it; up is positive.</summary>
    public Playtest Scroll(string path, float notches) => Hover(path).Scroll(notches).Wait(0.5f);

    /// <summary>Drags a slider's handle to a fraction of its track.</summary>
    public Playtest Slide(string path, float fraction)
    {
        Slider slider = Within<Slider>(path);
        PointOn(slider.Rect);
        return Drag(slider.Rect, slider.track.ScreenBounds.PointAt(new Vector2(fraction, 0.5f)));
    }

    /// <summary>Opens a drop-down and clicks the option with this key.</summary>
    public Playtest Choose(string path, string option)
    {
        DropDown dropDown = Within<DropDown>(path);
        Click(dropDown.Rect);
        Toggle entry = dropDown.Entries.ElementAtOrDefault(dropDown.Options.IndexOf(option))
            ?? throw new PlaytestException($"'{path}' doesn't offer '{option}'.");
        return Click(entry.Rect);
    }

    /// <summary>Clicks a text field, rubs out what it holds and types the text, without pressing Enter.</summary>
    public Playtest Type(string path, string text)
    {
        TextField field = Within<TextField>(path);
        Click(field.Rect).Press(Key.End);
        for (int left = field.Text.Length; left > 0; left--)
            Press(Key.Backspace);
        return TypeText(text);
    }

    private static List<SceneObject> AllShown(string path)
    {
        string[] names = path.Split('/');
        return Scene.FindAllByName(names[^1]).FindAll(found => CanBeSeen(found) && HasAncestors(found, names[..^1]));
    }

    private static bool CanBeSeen(SceneObject thing) =>
        thing.GetInParents<Canvas>() is { IsLive: true } && !thing.IsLeaving && UiGroup.Over(thing).Alpha > 0f;

    private static bool HasAncestors(SceneObject thing, string[] names)
    {
        int left = names.Length;
        for (SceneObject? at = thing.Parent; at is not null && left > 0; at = at.Parent)
        {
            if (at.Name == names[left - 1])
                left--;
        }

        return left == 0;
    }

    private static Vector2 PointOn(Rect target)
    {
        if (Input.PointerIsCaptured)
            throw new PlaytestException($"The mouse is captured, so it can't reach {target.Object.Path}.");
        if (target.Object.Parent?.GetInParents<ScrollView>() is { } view && target.Object.IsWithin(view.content.Object))
            view.Reveal(target);

        Vector2 point = target.ScreenBounds.Centre;
        if (!new Bounds2(Vector2.Zero, Display.Size).Contains(point))
            throw new PlaytestException($"{target.Object.Path} is off the screen.");

        // A caption or an icon stands for the control that it is on.
        SceneObject? hit = UiSystem.ObjectAt(point);
        bool stopsPointer = target.Get<IPointerTarget>() is not null;
        return hit is not null && (hit.IsWithin(target.Object) || (!stopsPointer && target.Object.IsWithin(hit)))
            ? point
            : throw new PlaytestException($"Pointing at {target.Object.Path} would hit {hit?.Path ?? "nothing"}.");
    }

    private T Within<T>(string path) where T : class =>
        FindShown(path).GetInChildren<T>() ?? throw new PlaytestException($"'{path}' has no {typeof(T).Name}.");
}
