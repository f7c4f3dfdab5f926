namespace Orvane;

// Following the pointer round the ring, and the confirm button.
public sealed partial class CircleSelector
{
    private const float SecondsBetweenTicks = 0.05f;
    private const float PressedScale = 0.8f;

    public enum ControlType { mouseAndTouch, gamepad, customVector }

    /// <summary>What moves the pointer: a drag of the mouse or a finger, a stick, or <see cref="CustomInputVector"/>.</summary>
    public ControlType controlType;
    /// <summary>The input axis that moves the pointer across, with a gamepad.</summary>
    public string gamepadAxisX = "Horizontal";
    /// <summary>The input axis that moves the pointer up and down, with a gamepad.</summary>
    public string gamepadAxisY = "Vertical";
    /// <summary>The pointer, from the centre, when neither the mouse nor a gamepad moves it.</summary>
    public Vector2 CustomInputVector;

    /// <summary>The action that confirms.</summary>
    public string activationButton = "Fire";

    /// <summary>Nothing is selected while the pointer is within <see cref="pieThickness"/> pixels of the centre.</summary>
    public bool selectOnlyOnHover;

    /// <summary>Pixels from the centre within which the pointer counts as inside the ring.</summary>
    public float pieThickness = 85f;

    /// <summary>Degrees by which the ring is turned on the screen.</summary>
    public float zRotation = 180f;

    private Vector2 _pressPoint;
    private Vector2 _fingerPoint;
    private float _audioCoolDown;

    private Vector2 Pointer => controlType switch
    {
        ControlType.mouseAndTouch => _fingerPoint - _pressPoint,
        ControlType.gamepad => new Vector2(Input.Axis(gamepadAxisX), Input.Axis(gamepadAxisY)),
        _ => CustomInputVector,
    };

    private bool PointerIsInside => controlType switch
    {
        ControlType.mouseAndTouch => Vector2.Distance(_fingerPoint, _menuCenter) <= pieThickness,
        ControlType.gamepad => Pointer == Vector2.Zero,
        _ => true,
    };

    /// <summary>Tells it where the press began and where the finger is now, in pixels.</summary>
    public void DoSelect(Vector2 pressPoint, Vector2 fingerPoint) => (_pressPoint, _fingerPoint) = (pressPoint, fingerPoint);

    protected override void OnFrame()
    {
        _audioCoolDown -= Clock.Delta;
        if (IsOpen && IsInterrupted)
            Cancel();

        if (!IsOpen)
            Vanish();
        else if (Appear())
            Follow(Pointer);
    }

    private void Follow(Vector2 pointer)
    {
        Orient(pointer);
        _cursor.Enabled = !(selectOnlyOnHover && PointerIsInside);
        if (!_cursor.Enabled)
        {
            ShowAtRest();
            return;
        }

        // A pointer that hasn't moved points nowhere.
        float? angle = pointer == Vector2.Zero ? null : AngleOf(pointer);
        if (angle is not null)
            SelectNearest(angle.Value);
        ShowSelection(angle);

        var confirm = Input.Action(activationButton);
        if (confirm.IsHeld && SelectedSegment is { unlocked: true })
            SelectedSegment.Object.LocalScale = new Vector3(PressedScale);
        if (confirm.WasReleased)
            Confirm();
    }

    private float AngleOf(Vector2 pointer)
    {
        float angle = zRotation + MathF.Atan2(pointer.X, pointer.Y) * Maths.RadiansToDegrees;
        return angle < 0f ? angle + 360f : angle;
    }

    private void SelectNearest(float angle)
    {
        BaseButton? nearest = null;
        foreach (var button in buttonsInstances)
        {
            if (nearest is null || Math.Abs(button.angle - angle) < Math.Abs(nearest.angle - angle))
                nearest = button;
        }

        if (nearest == SelectedSegment)
            return;

        Select(nearest);
        if (_audioCoolDown <= 0f)
        {
            SegmentChangedSound.Play2D();
            _audioCoolDown = SecondsBetweenTicks;
        }
    }
}
