namespace Corvanth;

/// <summary>
/// Lets the aim button stand for the build button, and the mouse or the right stick for the finger that drags from it.
/// </summary>
public sealed class BuildMenuInput : PlayerBehaviour
{
    /// <summary>Pixels. The drag stops there, so a small push the other way always answers.</summary>
    private const float LongestDrag = 140f;

    /// <summary>Pixels. The tremor of a click chooses nothing.</summary>
    private const float ShortestDrag = 12f;

    private const float LeastStickPush = 0.5f;

    /// <summary>The build button, whose radial menu the aim button opens.</summary>
    public required ExampleActor button;

    private InputAction _mouse = null!;
    private InputAction _stick = null!;
    private Vector2? _drag;

    protected override void OnStart()
    {
        (_mouse, _stick) = (Input.Action("Look"), Input.Action("Stick Look"));
        Input.Action("Aim").Listen(this, OnAim);
    }

    protected override void OnFrame()
    {
        if (_drag is not { } drag)
            return;

        drag =
            (_stick.Value.Length() > LeastStickPush ? _stick.Value * LongestDrag : drag + _mouse.Value).ClampLength(LongestDrag);
        _drag = drag;
        if (drag.Length() >= ShortestDrag)
            button.CircleSelector.DoSelect(Display.Size / 2f, Display.Size / 2f + drag);
    }

    private void OnAim(InputPhase phase)
    {
        bool isInPlay = !Player.ViewLocked.Get() && (Input.PointerIsCaptured || Input.GamepadUsedLast);
        if (phase == InputPhase.Started && isInPlay && button.Object.Active)
        {
            _drag = Vector2.Zero;
            button.StartModes();
        }
        else if (phase == InputPhase.Canceled && _drag is not null)
        {
            _drag = null;

            // Losing the focus lets go of every button, which is no choice of the player's.
            if (!Input.HasFocus)
                button.CircleSelector.Cancel();
            button.StopModes();
        }
    }
}
