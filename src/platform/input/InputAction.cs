namespace Corvanth.Platform;

/// <summary>What an action reports to its listeners.</summary>
public enum InputPhase
{
    Started = 2,
    Performed = 3,
    Canceled = 4,
}

/// <summary>A control that moves. Those that name one axis give a single number.</summary>
public enum InputMotion
{
    Mouse,
    MouseX,
    MouseY,
    Wheel,
    LeftStick,
    LeftStickX,
    LeftStickY,
    RightStick,
}

/// <summary>Something the player can do, and the controls that do it.</summary>
public sealed partial class InputAction : Asset
{
    /// <summary>What a list of controls calls it. An action without a label is not listed.</summary>
    public string label = "";

    /// <summary>Actions of one group are switched on and off together.</summary>
    public string group = "";

    /// <summary>Any of these gives the value 1.</summary>
    public Key[] keys = [];

    /// <summary>A key to hold and a key to press. The second then does nothing else.</summary>
    public Key[] chord = [];

    public Key[] up = [];
    public Key[] down = [];
    public Key[] left = [];
    public Key[] right = [];
    public InputMotion[] motion = [];

    /// <summary>Multiplies the value.</summary>
    public float scale = 1f;

    /// <summary>Real seconds from <see cref="InputPhase.Started"/> to <see cref="InputPhase.Performed"/>.</summary>
    public float hold;

    private readonly List<(Component Owner, Action<InputPhase> Handler)> _listeners = [];
    private float _heldFor;
    private bool _performed;
    private bool _chordHeld;
    private bool _awaitsRelease;
    private string[]? _sidePrompts;

    public Vector2 Value { get; private set; }

    /// <summary>The value of an action that has only one axis.</summary>
    public float Amount => Value.X;

    public bool IsHeld => Value != Vector2.Zero;

    public bool WasPressed { get; private set; }

    public bool WasPerformed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Switching off cancels a held action; after switching on it takes a new press.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Calls the handler with each phase, for as long as its owner exists.</summary>
    public void Listen(Component owner, Action<InputPhase> handler)
    {
        Engine.Get<InputSystem>();
        ForgetGoneListeners();
        _listeners.Add((owner, handler));
    }

    /// <summary>Calls the handler whenever the action is performed.</summary>
    public void WhenPerformed(Component owner, Action handler) => Listen(owner, phase =>
    {
        if (phase == InputPhase.Performed)
            handler();
    });

    /// <summary>The action outlives the scene, and a listener kept here would keep its owner's scene alive.</summary>
    internal void ForgetGoneListeners() => _listeners.RemoveAll(static listener => !listener.Owner.Exists);

    internal void ClaimChord(InputSystem input)
    {
        if (chord is not [var modifier, var key])
            return;

        var raw = input.Devices.Keys;
        _chordHeld &= raw.IsHeld(key);
        if (Enabled && raw.IsHeld(modifier) && raw.WasPressed(key) && !input.IsSwallowed(key))
        {
            _chordHeld = true;
            input.Swallow(key);
        }
    }

    /// <summary>Reads the controls. All actions are read before any reports, since a listener may switch others on.</summary>
    internal void Read(InputSystem input)
    {
        var pushed = ReadKeys(input.Keys);
        var moved = Vector2.Zero;
        foreach (var control in motion)
        {
            if (control <= InputMotion.Wheel)
                moved += ReadMotion(control, input.Devices);
            else
                pushed += ReadMotion(control, input.Devices);
        }

        _awaitsRelease = pushed != Vector2.Zero && (_awaitsRelease || !Enabled);
        if (pushed.LengthSquared() > 1f)
            pushed = Vector2.Normalize(pushed);

        var value = Enabled && !_awaitsRelease && !input.IsBlocked ? (pushed + moved) * scale : Vector2.Zero;
        Advance(value, changed: value != Value || moved != Vector2.Zero);
    }

    internal void Report()
    {
        if (WasPressed)
            Tell(InputPhase.Started);
        if (WasPerformed)
            Tell(InputPhase.Performed);
        if (WasReleased)
            Tell(InputPhase.Canceled);
    }

    private void Advance(Vector2 value, bool changed)
    {
        var wasHeld = IsHeld;
        Value = value;
        WasPressed = IsHeld && !wasHeld;
        WasReleased = !IsHeld && wasHeld;
        _heldFor = wasHeld ? _heldFor + Clock.RealDelta : 0f;
        WasPerformed = IsHeld && _heldFor >= hold && (changed || !_performed);
        _performed = IsHeld && (_performed || WasPerformed);
    }

    private void Tell(InputPhase phase)
    {
        for (var index = 0; index < _listeners.Count; index++)
        {
            var (owner, handler) = _listeners[index];
            try
            {
                if (owner.Exists)
                    handler(phase);
            }
            catch (Exception error)
            {
                Log.Error($"{owner} on the action '{Name}'", error);
            }
        }
    }

    private Vector2 ReadKeys(KeyStates states)
    {
        var forward = _chordHeld ? 1f : MathF.Max(Pressure(keys, states), Pressure(right, states));
        return new Vector2(forward - Pressure(left, states), Pressure(up, states) - Pressure(down, states));
    }

    private static float Pressure(Key[] choices, KeyStates states)
    {
        foreach (var key in choices)
        {
            if (states.IsHeld(key))
                return 1f;
        }

        return 0f;
    }

    private static Vector2 ReadMotion(InputMotion control, InputDevices devices) => control switch
    {
        InputMotion.Mouse => devices.MouseMotion,
        InputMotion.MouseX => new Vector2(devices.MouseMotion.X, 0f),
        InputMotion.MouseY => new Vector2(devices.MouseMotion.Y, 0f),
        InputMotion.Wheel => new Vector2(devices.Wheel, 0f),
        InputMotion.LeftStick => devices.Tilt(Stick.Left),
        InputMotion.LeftStickX => new Vector2(devices.Tilt(Stick.Left).X, 0f),
        InputMotion.LeftStickY => new Vector2(devices.Tilt(Stick.Left).Y, 0f),
        _ => devices.Tilt(Stick.Right),
    };
}
