namespace Corriwen.UI.Dravik;

/// <summary>Moves the slider under the pointer with an axis.</summary>
public sealed class SliderGamepadManager : Component
{
    private const float SecondsPerStep = 0.12f;

    public required Slider sliderObject;
    public required InputAction inputAxis;

    private float _nextStepTime;

    protected override void OnFrame()
    {
        if (!sliderObject.IsHovered || !inputAxis.IsHeld || Clock.RealTime < _nextStepTime)
            return;

        _nextStepTime = Clock.RealTime + SecondsPerStep;
        sliderObject.Value += Math.Sign(inputAxis.Amount) * sliderObject.Step;
        sliderObject.onChanged.Raise(sliderObject.Value);
    }
}
