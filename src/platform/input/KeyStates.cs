namespace Corvanth.Platform;

/// <summary>Which keys are down, in this frame and in the one before.</summary>
public sealed class KeyStates
{
    internal const int Count = (int)Key.PadStart + 1;

    private readonly bool[] _down = new bool[Count];
    private readonly bool[] _wasDown = new bool[Count];
    private readonly bool[] _repeated = new bool[Count];

    public bool AnyPressed
    {
        get
        {
            for (var key = Key.None; (int)key < Count; key++)
            {
                if (WasPressed(key))
                    return true;
            }

            return false;
        }
    }

    public bool IsHeld(Key key) => _down[(int)key];

    public bool WasPressed(Key key) => _down[(int)key] && !_wasDown[(int)key];

    public bool WasReleased(Key key) => !_down[(int)key] && _wasDown[(int)key];

    /// <summary>Also true for the keyboard's own repeats of a held key, as editing text wants.</summary>
    public bool WasPressedOrRepeated(Key key) => WasPressed(key) || _repeated[(int)key];

    internal bool HasChanged(Key key) => _down[(int)key] != _wasDown[(int)key];

    internal void Set(Key key, bool down) => _down[(int)key] = down;

    internal void Repeat(Key key) => _repeated[(int)key] = true;

    internal void ReleaseAll() => Array.Clear(_down);

    internal void NextFrame()
    {
        _down.CopyTo(_wasDown, 0);
        Array.Clear(_repeated);
    }
}
