/*
 * Turns Raylib's state into changes for Input.Devices, once per Poll. Presses are passed on as
 * they are read, while releases gather in a list and go out at the end. The set of held keys
 * records what the engine has been told, so that keyboard, mouse and gamepad alike report a key
 * only when it changes. QuickClicks, where it could be opened, adds presses that Raylib missed.
 * Capture is followed last, and the mouse motion after a change is left out until the pointer
 * settles.
 */
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>
/// Reports the window's keyboard, mouse and gamepad to the engine, and captures the pointer when the game asks.
/// </summary>
public sealed class DesktopDevices : IDisposable
{
    private const int Gamepad = 0;

    /// <summary>Capturing or freeing moves the system's pointer, and that jump must not turn the view.</summary>
    private const int FramesToSettle = 2;

    private readonly QuickClicks? _quickClicks = QuickClicks.TryOpen();
    private readonly HashSet<Key> _held = [];
    private readonly List<Key> _tapped = [];
    /// <summary>
    /// NaN differs from every position, so the first poll places the engine's pointer even if the
    /// mouse is still; settling keeps that NaN out of MoveMouse.
    /// </summary>
    private Vector2 _systemPointer = new(float.NaN);
    private bool _captured;
    private bool _focused = true;
    private int _settling = FramesToSettle;

    public DesktopDevices()
    {
        // Raylib would otherwise close the window on Escape.
        Raylib.SetExitKey(KeyboardKey.Null);
        TypedCharacters.Hook();
    }

    /// <summary>Call once before each frame of the engine.</summary>
    public void Poll()
    {
        var devices = Input.Devices;
        if (_focused != Raylib.IsWindowFocused())
            devices.SetFocus(_focused = !_focused);

        ReadMouseMotion(devices);
        // Must come before the keyboard and buttons are read, since both ask for the presses
        // counted here.
        _quickClicks?.Collect();
        ReadKeyboard(devices);
        ReadMouseButtons(devices);
        ReadGamepad(devices);

        // Releases go last, so that keys tapped together within one frame are down together.
        foreach (var key in _tapped)
            Report(devices, key, false);
        _tapped.Clear();
        FollowCapture();
    }

    public void Dispose() => _quickClicks?.Dispose();

    /// <summary>
    /// Add and Remove return false when nothing changes, so a repeated press or release goes no
    /// further.
    /// </summary>
    private void Report(InputDevices devices, Key key, bool down)
    {
        if (down ? _held.Add(key) : _held.Remove(key))
            devices.SetKey(key, down);
    }

    /// <summary>Reports a press that is known to have happened, whatever the key's state was before and is now.</summary>
    private void ReportPress(InputDevices devices, Key key)
    {
        // Without this release, a press of a key still held would be dropped as no change.
        Report(devices, key, false);
        Report(devices, key, true);
    }

    /// <summary>
    /// A press goes out at once, a release only at the end of Poll. A tap already over when polled
    /// is thus held from the queue's press, found up here, and released in the same Poll.
    /// </summary>
    private void ReportState(InputDevices devices, Key key, bool down)
    {
        if (down)
            Report(devices, key, true);
        else if (_held.Contains(key))
            _tapped.Add(key);
    }

    private void ReadKeyboard(InputDevices devices)
    {
        // The queue of presses keeps the taps that came and went between two polls.
        int backspaces = 0, deletes = 0;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (DeviceCodes.Keyboard.TryGetValue((KeyboardKey)code, out var pressed))
                ReportPress(devices, pressed);
            // Counted for RepeatMissed, which needs to know how many strikes the window itself
            // saw.
            backspaces += (KeyboardKey)code == KeyboardKey.Backspace ? 1 : 0;
            deletes += (KeyboardKey)code == KeyboardKey.Delete ? 1 : 0;
        }

        while (TypedCharacters.TryTake(out var character))
            devices.Type(character);

        foreach (var (code, key) in DeviceCodes.Keyboard)
        {
            ReportState(devices, key, Raylib.IsKeyDown(code));
            if (Raylib.IsKeyPressedRepeat(code))
                devices.RepeatKey(key);
        }

        // If QuickClicks counted three strikes and the window saw one, two are left over; they are
        // held back for one poll, and if still unmatched at the next, repeated then.
        RepeatMissed(devices, Key.Backspace, backspaces + (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0));
        RepeatMissed(devices, Key.Delete, deletes + (Raylib.IsKeyPressedRepeat(KeyboardKey.Delete) ? 1 : 0));
    }

    // Strikes that came quicker than the window tells them apart, while rubbing text out
    private void RepeatMissed(InputDevices devices, Key key, int seen)
    {
        // The count is taken even without focus, so that strikes meant for another window are used
        // up and not replayed later.
        for (int missed = _quickClicks?.TakeMissed(key, seen) ?? 0; missed > 0 && _focused; missed--)
            devices.RepeatKey(key);
    }

    private void ReadMouseButtons(InputDevices devices)
    {
        foreach (var (code, key) in DeviceCodes.Mouse)
        {
            // Taken whether or not it is used, so that clicks outside the window are dropped
            // rather than kept.
            var missed = _quickClicks?.TakeMissed(key, Raylib.IsMouseButtonPressed(code) ? 1 : 0) ?? 0;
            for (; missed > 0 && _focused && (_captured || Raylib.IsCursorOnScreen()); missed--)
                ReportPress(devices, key);

            if (Raylib.IsMouseButtonPressed(code))
                ReportPress(devices, key);
            ReportState(devices, key, Raylib.IsMouseButtonDown(code));
        }
    }

    private void ReadMouseMotion(InputDevices devices)
    {
        devices.Scroll(Raylib.GetMouseWheelMove());
        var position = Raylib.GetMousePosition();
        var motion = position - _systemPointer;
        if (_settling > 0)
            _settling--;
        else
            devices.MoveMouse(new Vector2(motion.X, -motion.Y));

        // Updated while settling too, so that the first motion reported starts from after the
        // jump.
        _systemPointer = position;
        if (_captured)
            return;

        // A hand on the mouse wins; otherwise, when the gamepad moved the engine's pointer, the
        // system's is brought to it.
        if (motion != Vector2.Zero)
            devices.PlaceMouse(FlipY(position));
        else if (Input.GamepadUsedLast && Input.Mouse.Motion != Vector2.Zero)
            ShowPointerAt(FlipY(Input.Mouse.Position));
    }

    private void ShowPointerAt(Vector2 position)
    {
        Raylib.SetMousePosition((int)position.X, (int)position.Y);
        // Read back so that the next poll doesn't take this move for the player's.
        _systemPointer = Raylib.GetMousePosition();
    }

    private void ReadGamepad(InputDevices devices)
    {
        // With no gamepad every button reads as up and both sticks as centred, so unplugging one
        // releases what was held.
        bool present = Raylib.IsGamepadAvailable(Gamepad);
        foreach (var (code, key) in DeviceCodes.Gamepad)
            ReportState(devices, key, present && Raylib.IsGamepadButtonDown(Gamepad, code));

        devices.SetStick(Stick.Left, present ? Tilt(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero);
        devices.SetStick(Stick.Right, present ? Tilt(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero);
    }

    private void FollowCapture()
    {
        if (_captured == Input.PointerIsCaptured)
            return;

        _captured = !_captured;
        // The next two polls report no motion, and the third does.
        _settling = FramesToSettle;
        if (_captured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private static Vector2 Tilt(GamepadAxis across, GamepadAxis down) =>
        new(Raylib.GetGamepadAxisMovement(Gamepad, across), -Raylib.GetGamepadAxisMovement(Gamepad, down));

    /// <summary>
    /// Turns Raylib's downward Y into the engine's upward one, and back again: in a window 720
    /// high, 100 becomes 620 and 620 becomes 100.
    /// </summary>
    private static Vector2 FlipY(Vector2 position) => new(position.X, Raylib.GetScreenHeight() - position.Y);
}
