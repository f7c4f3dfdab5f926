namespace Pellmore.PNX;

/// <summary>Swells whichever of three buttons was pressed last, and shrinks the other two.</summary>
public sealed class TouchAssistance : Component
{
    // The main button and the two beside it
    public required BtnSetting btnMain;
    public required BtnSetting btnSub1;
    public required BtnSetting btnSub2;

    private BtnSetting[] _buttons = [];

    public void MainBtnPressed() => Focus(btnMain);

    public void SubBtn1Pressed() => Focus(btnSub1);

    public void SubBtn2Pressed() => Focus(btnSub2);

    protected override void OnStart()
    {
        _buttons = [btnMain, btnSub1, btnSub2];
        foreach (var button in _buttons)
            button.refScale = button.toScale = button.btn.LocalScale;
    }

    protected override void OnFrame()
    {
        foreach (var button in _buttons)
        {
            float share = Maths.Clamp01(Clock.Delta * button.scaleSpeed);
            button.btn.LocalScale = Vector3.Lerp(button.btn.LocalScale, button.toScale, share);
        }
    }

    private void Focus(BtnSetting pressed)
    {
        foreach (var button in _buttons)
            button.toScale = button.refScale * (button == pressed ? button.focusedMultiplier : button.unfocusedMultiplier);
    }

    /// <summary>One of the three buttons.</summary>
    public sealed class BtnSetting
    {
        /// <summary>The button, scaled.</summary>
        public required SceneObject btn;
        /// <summary>Its scale, as a multiple of its own, when it was pressed last.</summary>
        public float focusedMultiplier = 1.2f;
        /// <summary>Its scale when another was.</summary>
        public float unfocusedMultiplier = 0.8f;
        /// <summary>How fast it grows and shrinks, as the share of the way covered in a second.</summary>
        public float scaleSpeed = 1.6f;

        internal Vector3 refScale;
        internal Vector3 toScale;
    }
}
