namespace Corvanth.Debugging;

/// <summary>An overlay of how the player is moving.</summary>
public sealed class PlayerInfo : PlayerBehaviour
{
    private const float SecondsBetweenReadings = 0.1f;

    /// <summary>Shows the readings, a line each, ten times a second while it is active.</summary>
    public required Label readings;

    private float _nextReading;

    public void SetShown(bool shown) => readings.Object.Active = shown;

    protected override void OnFrame()
    {
        if (!readings.Object.Active || Clock.RealTime < _nextReading)
            return;

        _nextReading = Clock.RealTime + SecondsBetweenReadings;
        readings.Text = string.Join('\n',
            Line("Velocity", $"{Player.Velocity.Get():0.0}"),
            Line("Grounded", Player.IsGrounded.Get()),
            Line("Jumping", Player.Jump.Active),
            Line("Walking", Player.Walk.Active),
            Line("Sprinting", Player.Run.Active),
            Line("Crouching", Player.Crouch.Active),
            Line("Is Close To An Object", Player.IsCloseToAnObject.Get()));
    }

    private static string Line(string title, object value) => $"{LocalizationManager.Translate(title)}: {value}";
}
