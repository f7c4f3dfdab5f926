using System.Text;

namespace Corvanth.Platform;

/// <summary>One of a gamepad's two sticks.</summary>
public enum Stick
{
    Left,
    Right,
}

/// <summary>
/// Where a window or a test reports what the devices did. Reports are queued, and a frame takes them only up to the second
/// change of any one key, so that the quickest tap is still down for one whole frame.
/// </summary>
public sealed class InputDevices
{
    private const float DeadZone = 0.18f;

    private readonly Queue<Report> _reports = new();
    private readonly StringBuilder _typing = new();
    private readonly Vector2[] _sticks = new Vector2[2];
    private Vector2 _pendingMotion;
    private float _pendingWheel;

    private enum Change
    {
        Key,
        Repeat,
        Character,
        MousePosition,
        Finger,
        Focus,
    }

    internal KeyStates Keys { get; } = new();

    internal InputPointer Mouse { get; } = new(InputPointer.MouseId, Display.Size / 2f);

    internal List<InputPointer> Fingers { get; } = [];

    internal Vector2 MouseMotion { get; private set; }

    internal float Wheel { get; set; }

    /// <summary>What was typed in the frame, in order. A strike of Backspace or Delete reads as
    /// <see cref="Input.TypedBackspace"/> or <see cref="Input.TypedDelete"/>.</summary>
    internal string TypedText { get; private set; } = "";

    internal bool HasFocus { get; private set; } = true;

    internal bool GamepadUsedLast { get; private set; }

    public void SetKey(Key key, bool down) => _reports.Enqueue(new Report(Change.Key, (int)key, down));

    /// <summary>
    /// One more strike of a held key, or of one that came and went between two polls: the keyboard's own repeat, or a press that
    /// the window could only count. Each strike counts, in its frame.
    /// </summary>
    public void RepeatKey(Key key) => _reports.Enqueue(new Report(Change.Repeat, (int)key));

    public void Type(Rune character) => _reports.Enqueue(new Report(Change.Character, character.Value));

    /// <summary>Puts the free pointer at a place, in pixels from the bottom left corner.</summary>
    public void PlaceMouse(Vector2 position) => _reports.Enqueue(new Report(Change.MousePosition, Position: position));

    /// <summary>Reports how far the mouse itself moved, captured or not; y is up.</summary>
    public void MoveMouse(Vector2 pixels) => _pendingMotion += pixels;

    public void Scroll(float notches) => _pendingWheel += notches;

    public void SetFinger(int id, Vector2 position, bool down) => _reports.Enqueue(new Report(Change.Finger, id, down, position));

    public void SetFocus(bool focused) => _reports.Enqueue(new Report(Change.Focus, Down: focused));

    /// <summary>Reports a stick's tilt, y up. The slack around its centre is taken out here.</summary>
    public void SetStick(Stick stick, Vector2 tilt)
    {
        var length = tilt.Length();
        var pushed = length > DeadZone;
        _sticks[(int)stick] = pushed ? tilt / length * MathF.Min(1f, (length - DeadZone) / (1f - DeadZone)) : Vector2.Zero;
        GamepadUsedLast |= pushed;
    }

    internal Vector2 Tilt(Stick stick) => HasFocus ? _sticks[(int)stick] : Vector2.Zero;

    internal void NextFrame()
    {
        Keys.NextFrame();
        Mouse.NextFrame();
        Fingers.RemoveAll(static finger => !finger.IsDown());
        foreach (var finger in Fingers)
            finger.NextFrame();

        while (_reports.TryPeek(out var report) && !MustWait(report))
            Apply(_reports.Dequeue());

        TypedText = _typing.ToString();
        _typing.Clear();
        MouseMotion = HasFocus ? _pendingMotion : Vector2.Zero;
        Wheel = HasFocus ? _pendingWheel : 0f;
        (_pendingMotion, _pendingWheel) = (Vector2.Zero, 0f);
    }

    private bool MustWait(Report report) => report.Change switch
    {
        Change.Key => Keys.HasChanged((Key)report.Code) && Keys.IsHeld((Key)report.Code) != report.Down,

        // A click belongs where the pointer was when it was made.
        Change.MousePosition => Keys.HasChanged(Key.MouseLeft) || Keys.HasChanged(Key.MouseRight),
        Change.Finger => FindFinger(report.Code) is { HasChanged: true },
        _ => false,
    };

    private void Apply(Report report)
    {
        switch (report.Change)
        {
            case Change.Key when HasFocus && (Key)report.Code is not Key.None and var key:
                Keys.Set(key, report.Down);
                if (report.Down)
                {
                    GamepadUsedLast = key.IsOnGamepad;
                    TypeEdit(key);
                }

                break;
            case Change.Repeat when HasFocus:
                Keys.Repeat((Key)report.Code);
                TypeEdit((Key)report.Code);
                break;
            case Change.Character:
                _typing.Append(char.ConvertFromUtf32(report.Code));
                break;
            case Change.MousePosition:
                Mouse.Position = report.Position;
                break;
            case Change.Finger:
                ApplyFinger(report);
                break;
            case Change.Focus:
                HasFocus = report.Down;
                if (!HasFocus)
                    ReleaseEverything();
                break;
        }
    }

    // Deleting goes in among the characters, so that a word typed, rubbed out and typed again within one frame comes out right.
    private void TypeEdit(Key key)
    {
        if (key is Key.Backspace or Key.Delete)
            _typing.Append(key == Key.Backspace ? Input.TypedBackspace : Input.TypedDelete);
    }

    private void ApplyFinger(Report report)
    {
        var finger = FindFinger(report.Code);
        if (finger is null)
        {
            if (!report.Down)
                return;
            Fingers.Add(finger = new InputPointer(report.Code, report.Position));
        }

        if (report.Down)
            finger.Position = report.Position;
        finger.Set(PointerButton.Left, report.Down);
    }

    private InputPointer? FindFinger(int id)
    {
        foreach (var finger in Fingers)
        {
            if (finger.Id == id)
                return finger;
        }

        return null;
    }

    private void ReleaseEverything()
    {
        Keys.ReleaseAll();
        foreach (var finger in Fingers)
            finger.Set(PointerButton.Left, false);
    }

    private readonly record struct Report(Change Change, int Code = 0, bool Down = false, Vector2 Position = default);
}
