namespace Corvanth.Platform;

/// <summary>A pointer's buttons. A finger has only the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse pointer or one finger. A lifted finger is still listed in the frame of its release.</summary>
public sealed class InputPointer
{
    public const int MouseId = -1;

    private int _down;
    private int _wasDown;
    private Vector2 _lastPosition;

    internal InputPointer(int id, Vector2 position)
    {
        Id = id;
        Position = _lastPosition = position;
    }

    /// <summary><see cref="MouseId"/> for the mouse; fingers count from 0.</summary>
    public int Id { get; internal set; }

    /// <summary>Pixels from the window's bottom left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the last frame.</summary>
    public Vector2 Motion => Position - _lastPosition;

    /// <summary>Notches scrolled in this frame; up is positive.</summary>
    public float Scroll { get; internal set; }

    internal bool HasChanged => _down != _wasDown;

    public bool IsDown(PointerButton button = PointerButton.Left) => (_down & Bit(button)) != 0;

    public bool WasPressed(PointerButton button = PointerButton.Left) => (_down & ~_wasDown & Bit(button)) != 0;

    public bool WasReleased(PointerButton button = PointerButton.Left) => (~_down & _wasDown & Bit(button)) != 0;

    /// <summary>Keeps the present press from the game, whichever device made it.</summary>
    public void Swallow(PointerButton button = PointerButton.Left)
    {
        if (this != Input.Mouse)
            return;

        Input.Swallow(MouseKey(button));
        Input.Swallow(GamepadKey(button));
    }

    internal static Key MouseKey(PointerButton button) => Key.MouseLeft + (int)button;

    internal static Key GamepadKey(PointerButton button) => button switch
    {
        PointerButton.Left => Key.PadSouth,
        PointerButton.Right => Key.PadWest,
        _ => Key.None,
    };

    internal void Set(PointerButton button, bool down) => _down = down ? _down | Bit(button) : _down & ~Bit(button);

    internal void NextFrame()
    {
        _wasDown = _down;
        _lastPosition = Position;
        Scroll = 0f;
    }

    private static int Bit(PointerButton button) => 1 << (int)button;
}
