namespace Corvanth.Playtesting;

// Keys, mouse, gamepad and fingers. Each verb runs a frame, so the game has answered by the time it returns.
public sealed partial class Playtest
{
    public Playtest Hold(params Key[] keys) => SetKeys(keys, down: true);

    public Playtest Release(params Key[] keys) => SetKeys(keys, down: false);

    /// <summary>Holds the keys together for one frame and lets them go.</summary>
    public Playtest Press(params Key[] keys) => Hold(keys).Release(keys);

    /// <summary>Presses and lets go of the key between two frames, as a quick click on a slow frame does.</summary>
    public Playtest Tap(Key key)
    {
        Input.Devices.SetKey(key, true);
        return SetKeys([key], down: false);
    }

    public Playtest HoldFor(Key key, float seconds) => Hold(key).Wait(seconds).Release(key);

    /// <summary>Holds the first key that is bound to an action.</summary>
    public Playtest Hold(string action) => Hold(KeysOf(action));

    public Playtest Release(string action) => Release(KeysOf(action));

    public Playtest Press(string action) => Press(KeysOf(action));

    /// <summary>Moves the mouse by so many pixels, right and up, as when turning the view.</summary>
    public Playtest Look(float right, float up)
    {
        Input.Devices.MoveMouse(new Vector2(right, up));
        return Step();
    }

    /// <summary>Moves the free pointer to a place, in pixels from the bottom left corner.</summary>
    public Playtest MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));

    public Playtest MoveMouse(Vector2 position)
    {
        Input.Devices.MoveMouse(position - Input.Mouse.Position);
        Input.Devices.PlaceMouse(position);
        return Step();
    }

    public Playtest Scroll(float notches)
    {
        Input.Devices.Scroll(notches);
        return Step();
    }

    public Playtest TypeText(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Input.Devices.Type(character);
        return Step();
    }

    /// <summary>Tilts a stick, which stays there until it is pushed back to 0, 0.</summary>
    public Playtest PushStick(Stick stick, float right, float up)
    {
        Input.Devices.SetStick(stick, new Vector2(right, up));
        return Step();
    }

    /// <summary>Steers the pointer onto a control with the right stick alone, and lets go of the stick.</summary>
    public Playtest PadPoint(Rect target) => PadPoint(() => target.ScreenBounds.Centre, target.Object.Path);

    /// <summary>Steers the pointer with the right stick to a point, in pixels from the bottom left corner.</summary>
    public Playtest PadPoint(Vector2 position) => PadPoint(() => position, position.ToString());

    private Playtest PadPoint(Func<Vector2> target, string what)
    {
        return WaitUntil(IsOnTarget, 5f, $"the pointer reaches {what}").PushStick(Stick.Right, 0f, 0f);

        bool IsOnTarget()
        {
            Vector2 way = target() - Input.Mouse.Position;
            Input.Devices.SetStick(Stick.Right, way.Normalized * Math.Clamp(way.Length() / 60f, 0.5f, 1f));
            return way.Length() < 6f;
        }
    }

    /// <summary>Puts a finger down, or drags it if it is down already.</summary>
    public Playtest Touch(int finger, float x, float y)
    {
        Input.Devices.SetFinger(finger, new Vector2(x, y), down: true);
        return Step();
    }

    public Playtest Lift(int finger)
    {
        Input.Devices.SetFinger(finger, Vector2.Zero, down: false);
        return Step();
    }

    /// <summary>Gives the device a gyroscope, and holds it so.</summary>
    public Playtest Tilt(Quaternion attitude)
    {
        Input.Gyroscope.Sensor = new HeldStill(attitude);
        return Step();
    }

    public Playtest SetFocus(bool focused)
    {
        Input.Devices.SetFocus(focused);
        return Step();
    }

    private static Key[] KeysOf(string name) => Input.Action(name) switch
    {
        { keys: [var first, ..] } => [first],
        { chord: [_, _] chord } => chord,
        _ => throw new PlaytestException($"The action '{name}' has no single key; name the key itself."),
    };

    private Playtest SetKeys(Key[] keys, bool down)
    {
        foreach (Key key in keys)
            Input.Devices.SetKey(key, down);
        return Step();
    }

    private sealed record HeldStill(Quaternion Attitude) : IAttitudeSensor;
}
