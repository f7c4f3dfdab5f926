/*
 * Runs the input frame: BeginFrame takes in the queued device reports, updates the pointers, lets
 * Intercept handlers and chords swallow keys, and only then copies what is left from Devices.Keys
 * to Keys, from which the actions are read. Devices holds the raw state, Keys the game's view, and
 * _swallowed is the mask between them. Components ask for capture, a free pointer or a block
 * through three lists, which shed owners that are gone whenever they are checked.
 */
namespace Corvanth.Platform;

/// <summary>Begins each frame: reads the devices, lets the interface take its share, then reports the actions.</summary>
public sealed class InputSystem : EngineSystem
{
    /// <summary>Window heights a second, at full tilt.</summary>
    private const float CursorSpeed = 1.2f;

    /// <summary>Notches a second, at full tilt.</summary>
    private const float ScrollSpeed = 12f;

    private readonly InputAction[] _actions = [.. Content.All<InputAction>()];
    private readonly bool[] _swallowed = new bool[KeyStates.Count];

    /// <summary>Raised before any action reports: the interface's chance to swallow what it uses.</summary>
    public event Action? Intercept;

    public override int Order => -100;

    internal InputDevices Devices { get; } = new();

    /// <summary>The keys as the game sees them, less those swallowed.</summary>
    internal KeyStates Keys { get; } = new();

    internal List<InputPointer> Pointers { get; } = [];

    internal List<Component> WantCaptured { get; } = [];

    internal List<Component> WantFree { get; } = [];

    internal List<Component> WantBlocked { get; } = [];

    internal bool IsBlocked { get; private set; }

    internal Gyroscope Gyroscope { get; } = new();

    internal bool TouchMode { get; set; } = Engine.Options.Touch;

    internal bool PointerIsCaptured => PointerIsForPlay && !TouchMode && Devices.HasFocus && !Devices.Keys.IsHeld(Key.LeftAlt);

    private bool PointerIsForPlay => AnyExists(WantCaptured) && !AnyExists(WantFree);

    protected internal override void BeginFrame()
    {
        Devices.NextFrame();
        UpdatePointers();
        // Until PassKeysOn runs, Keys shows no new press, so an Intercept handler has to look for
        // one in the raw keys.
        Keys.NextFrame();
        Intercept?.Invoke();
        // Checked after Intercept, so a block requested there counts in this frame. Keys held
        // during a block stay swallowed after it until they are let go.
        IsBlocked = AnyExists(WantBlocked);
        for (var key = Key.None; IsBlocked && (int)key < KeyStates.Count; key++)
            Swallow(key);

        // Must come before PassKeysOn, which then withholds a chord's second key in the very frame
        // of its press.
        foreach (var action in _actions)
            action.ClaimChord(this);
        PassKeysOn();
        foreach (var action in _actions)
            action.Read(this);
        foreach (var action in _actions)
            action.Report();
    }

    protected internal override void SceneClosed()
    {
        foreach (var action in _actions)
            action.ForgetGoneListeners();
    }

    /// <summary>
    /// A key that is up is not marked, so its next press still gets through.
    /// </summary>
    internal void Swallow(Key key) => _swallowed[(int)key] |= Devices.Keys.IsHeld(key);

    internal bool IsSwallowed(Key key) => _swallowed[(int)key];

    internal void EnableGroup(string group, bool enabled)
    {
        foreach (var action in _actions)
        {
            if (action.group == group)
                action.Enabled = enabled;
        }
    }

    private static bool AnyExists(List<Component> owners)
    {
        owners.RemoveAll(static owner => !owner.Exists);
        return owners.Count > 0;
    }

    private void PassKeysOn()
    {
        for (var key = Key.None; (int)key < KeyStates.Count; key++)
        {
            var held = Devices.Keys.IsHeld(key);
            // The mark ends with the hold: once E is let go, its next press passes. A key
            // swallowed after the game saw it down reads there as released.
            _swallowed[(int)key] &= held;
            Keys.Set(key, held && !IsSwallowed(key));
        }
    }

    private void UpdatePointers()
    {
        var mouse = Devices.Mouse;
        var free = !PointerIsCaptured;
        var gamepadPoints = !PointerIsForPlay;
        mouse.Id = TouchMode ? 0 : InputPointer.MouseId;
        mouse.Scroll = free ? Devices.Wheel : 0f;
        for (var button = PointerButton.Left; button <= PointerButton.Middle; button++)
        {
            var pressed = Presses(InputPointer.MouseKey(button), button)
                || (gamepadPoints && Presses(InputPointer.GamepadKey(button), button));
            mouse.Set(button, free && pressed);
        }

        if (gamepadPoints)
            SteerByGamepad(mouse);

        Pointers.Clear();
        // When capture cuts a click short, the mouse is listed for one more frame so that the
        // release can be seen.
        if (free || mouse.HasChanged)
            Pointers.Add(mouse);
        Pointers.AddRange(Devices.Fingers);
    }

    /// <summary>A button that was already down when the pointer came free is not a click.</summary>
    private bool Presses(Key key, PointerButton button) =>
        Devices.Keys.WasPressed(key) || (Devices.Keys.IsHeld(key) && Devices.Mouse.IsDown(button));

    private void SteerByGamepad(InputPointer mouse)
    {
        mouse.Scroll += Devices.Tilt(Stick.Left).Y * ScrollSpeed * Clock.RealDelta;
        var tilt = Devices.Tilt(Stick.Right);
        if (tilt == Vector2.Zero)
            return;

        // Squaring the tilt leaves fine control near the centre.
        var step = tilt * tilt.Length() * CursorSpeed * Display.Size.Y * Clock.RealDelta;
        // In a window 1080 pixels high, full tilt moves 1296 pixels a second and half tilt 324.
        // The clamp stops the pointer on the outermost pixel.
        mouse.Position = Vector2.Clamp(mouse.Position + step, Vector2.Zero, Display.Size - Vector2.One);
    }
}
