using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>
/// Catches the clicks that begin and end between two polls, as a touchpad's tap does, and the strikes of the keys that rub text
/// out. The window library keeps only each button's last state, and takes a key struck again within 20 ms for the keyboard's
/// repeat, of which it tells one a frame; so this counts presses on a connection of its own to the X server.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawKeyPress = 13;
    private const int RawButtonPress = 15;
    private const nuint BackspaceSymbol = 0xFF08;
    private const nuint DeleteSymbol = 0xFFFF;

    /// <summary>The buttons and keys counted, in the order of <see cref="_unseen"/>.</summary>
    private static readonly Key[] Counted = [Key.MouseLeft, Key.MouseMiddle, Key.MouseRight, Key.Backspace, Key.Delete];

    private readonly nint _display;
    private readonly int _backspaceCode;
    private readonly int _deleteCode;

    /// <summary>Presses counted here less presses the window saw, for each of <see cref="Counted"/>.</summary>
    private readonly int[] _unseen = new int[Counted.Length];
    private readonly int[] _carried = new int[Counted.Length];

    private QuickClicks(nint display)
    {
        _display = display;
        _backspaceCode = XKeysymToKeycode(display, BackspaceSymbol);
        _deleteCode = XKeysymToKeycode(display, DeleteSymbol);
    }

    /// <summary>Null where there is no X server.</summary>
    public static QuickClicks? TryOpen()
    {
        if (!Environment.Is64BitProcess || !NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(XInput, out _))
            return null;

        var display = XOpenDisplay(0);
        if (display == 0)
            return null;

        // From version 2.1 raw events arrive even while the pointer is captured.
        var (major, minor) = (2, 1);
        if (XIQueryVersion(display, &major, &minor) != 0)
        {
            XCloseDisplay(display);
            return null;
        }

        var wanted = 1 << RawButtonPress | 1 << RawKeyPress;
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&wanted));
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new QuickClicks(display);
    }

    public void Collect()
    {
        Event next;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &next);
            if (XGetEventData(_display, &next) == 0)
                continue;

            var pressed = next.Kind switch
            {
                RawButtonPress => ButtonOf(next.Data->Detail),
                RawKeyPress => KeyOf(next.Data->Detail),
                _ => Key.None,
            };
            if (Array.IndexOf(Counted, pressed) is >= 0 and var index)
                _unseen[index]++;
            XFreeEventData(_display, &next);
        }
    }

    /// <summary>How many presses of the button or key the window has missed, given how many it saw since the last call.</summary>
    public int TakeMissed(Key button, int windowSaw)
    {
        // The two connections are read a moment apart, so either may learn of a press one poll before the other. A difference
        // counts only once it has lasted that long.
        var index = Array.IndexOf(Counted, button);
        var unseen = _unseen[index] - windowSaw;
        var settled = Math.Clamp(unseen, Math.Min(0, _carried[index]), Math.Max(0, _carried[index]));
        _unseen[index] = _carried[index] = unseen - settled;
        return Math.Max(0, settled);
    }

    public void Dispose() => XCloseDisplay(_display);

    private Key KeyOf(int code) => code == _backspaceCode ? Key.Backspace : code == _deleteCode ? Key.Delete : Key.None;

    private static Key ButtonOf(int button) => button switch
    {
        1 => Key.MouseLeft,
        2 => Key.MouseMiddle,
        3 => Key.MouseRight,
        _ => Key.None,
    };

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial void XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial void XNextEvent(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint symbol);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XInput)]
    private static partial void XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(36)]
        public int Kind;

        [FieldOffset(48)]
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        /// <summary>The button, or the key's code.</summary>
        [FieldOffset(56)]
        public int Detail;
    }
}
