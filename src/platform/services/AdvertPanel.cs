/*
 * Counts down in real time, so pausing the game does not hold it up, and hands the result to the
 * callback given to Show. OnFrame ends it with true when time runs out or with false on a
 * cancelling key. Removal from elsewhere reaches OnRemove, which answers false if no answer has
 * been given.
 */
namespace Corvanth.Platform;

/// <summary>The countdown that stands in for an advert. It answers once: whether it ran to its end.</summary>
public sealed class AdvertPanel : Component
{
    public required Label countdown;
    public required Image ring;

    /// <summary>In real time.</summary>
    public float seconds = 3f;

    private Action<bool>? _answer;
    private float _endsAt;

    public void Cancel() => Close(watched: false);

    internal static AdvertPanel Show(Action<bool> answer)
    {
        var panel = Content.Get<Template>("Local Advert").Create(Vector3.Zero, Quaternion.Identity).Require<AdvertPanel>();
        panel._answer = answer;
        return panel;
    }

    protected override void OnCreate()
    {
        _endsAt = Clock.RealTime + seconds;
        Input.FreePointer(this, true);
        Input.Block(this, true);
        Draw(seconds);
    }

    protected override void OnFrame()
    {
        float left = _endsAt - Clock.RealTime;
        // Time is tested before the keys, so a cancel pressed in the frame that ends the countdown
        // still counts as watched.
        if (left <= 0f)
            Close(watched: true);
        else if (Input.Raw.WasPressed(Key.Escape) || Input.Raw.WasPressed(Key.PadStart))
            Cancel();
        else
            Draw(left);
    }

    protected override void OnRemove() => Answer(watched: false);

    private void Draw(float secondsLeft)
    {
        // Rounds up: with 3 seconds in all and 2.1 left, the label shows 3 and the ring is 0.7
        // full.
        countdown.Show(Maths.CeilToInt(secondsLeft));
        ring.Fill = secondsLeft / seconds;
    }

    private void Close(bool watched)
    {
        // Must come before Remove, or OnRemove would answer false for a countdown that was
        // watched.
        Answer(watched);
        Object.Remove();
    }

    private void Answer(bool watched)
    {
        _answer?.Invoke(watched);
        _answer = null;
    }
}
