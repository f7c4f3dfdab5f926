namespace Corriwen.UI.Dravik;

/// <summary>Moves the slider under the pointer with an axis.</summary>
public sealed class SliderGamepadManager : Component
{
    private const float SecondsPerStep = 0.12f;

    /// <summary>The slider it moves while the pointer is over it, a step every 0.12 seconds.</summary>
    public required Slider sliderObject;
    /// <summary>The axis whose sign moves it.</summary>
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
