namespace Corvanth.Platform;

/// <summary>What the player is doing with keys, mouse, gamepad and fingers in this frame.</summary>
public static class Input
{
    /// <summary>Where a host reports its devices.</summary>
    public static InputDevices Devices => Current.Devices;

    /// <summary>The keys before anything was swallowed. For the interface; the game uses actions.</summary>
    public static KeyStates Raw => Devices.Keys;

    public static bool AnyKeyPressed => Raw.AnyPressed;

    /// <summary>Stands in the typed text for each strike of Backspace.</summary>
    public const char TypedBackspace = '\b';

    /// <summary>Stands in the typed text for each strike of Delete.</summary>
    public const char TypedDelete = '\u007F';

    /// <summary>What was typed in this frame, in order, the strikes of Backspace and Delete among it.</summary>
    public static string TypedText => Devices.TypedText;

    public static InputPointer Mouse => Devices.Mouse;

    /// <summary>Pixels the mouse moved in this frame, captured or not; y is up.</summary>
    public static Vector2 MouseMotion => Devices.MouseMotion;

    /// <summary>Notches the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Devices.Wheel;

    /// <summary>The mouse pointer, unless it is captured, and then every finger.</summary>
    public static IReadOnlyList<InputPointer> Pointers => Current.Pointers;

    public static bool PointerIsCaptured => Current.PointerIsCaptured;

    public static bool HasFocus => Devices.HasFocus;

    public static bool GamepadUsedLast => Devices.GamepadUsedLast;

    public static Gyroscope Gyroscope => Current.Gyroscope;

    /// <summary>Whether the on-screen controls are in use, with the mouse standing in for a finger.</summary>
    public static bool TouchMode
    {
        get => Current.TouchMode;
        set => Current.TouchMode = value;
    }

    private static InputSystem Current => Engine.Get<InputSystem>();

    public static InputAction Action(string name) => Content.Get<InputAction>(name);

    /// <summary>The value of a one-axis action, such as "Horizontal" or "Mouse X".</summary>
    public static float Axis(string name) => Action(name).Amount;

    public static void EnableGroup(string group, bool enabled) => Current.EnableGroup(group, enabled);

    public static bool IsHeld(Key key) => Current.Keys.IsHeld(key);

    public static bool WasPressed(Key key) => Current.Keys.WasPressed(key);

    public static bool WasReleased(Key key) => Current.Keys.WasReleased(key);

    /// <summary>Asks for the mouse to be hidden and held, as in play. The request ends with its owner.</summary>
    public static void CapturePointer(Component owner, bool wanted) => Request(Current.WantCaptured, owner, wanted);

    /// <summary>Asks for a visible pointer, which wins over any capture. The request ends with its owner.</summary>
    public static void FreePointer(Component owner, bool wanted) => Request(Current.WantFree, owner, wanted);

    /// <summary>
    /// Keeps every key, stick and wheel from the game; the pointer still works. The request ends with its owner.
    /// </summary>
    public static void Block(Component owner, bool wanted) => Request(Current.WantBlocked, owner, wanted);

    /// <summary>Hides a held key from the game until it is let go.</summary>
    public static void Swallow(Key key) => Current.Swallow(key);

    public static void SwallowWheel() => Devices.Wheel = 0f;

    private static void Request(List<Component> owners, Component owner, bool wanted)
    {
        owners.Remove(owner);
        if (wanted)
            owners.Add(owner);
    }
}
