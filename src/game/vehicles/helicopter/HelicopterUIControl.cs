namespace Corvanth;

/// <summary>The helicopter's panel. Its keys and buttons repeat in every physics step for as long as they are held.</summary>
public sealed class HelicopterUIControl : DrivingPanel
{
    /// <summary>The engine force above which the stick answers.</summary>
    private const float FlyingForce = 20f;

    private float _buttonLift, _buttonTurn;

    public HelicopterController? MController => _vehicle?.Get<HelicopterController>();

    protected override bool IsShown => MController is not null;

    protected override void OnDisable() => _buttonLift = _buttonTurn = 0f;

    protected override void OnPhysicsStep()
    {
        if (MController is not { } craft)
            return;

        (float lift, float turn) = (_buttonLift + Input.Axis("Helicopter Lift"), _buttonTurn + Input.Axis("Helicopter Turn"));
        if (craft.EngineForce > FlyingForce)
            craft.hMove = Player.MovementInput.Get();
        if (lift != 0f)
            craft.OnPressed(lift > 0f ? PressedKeyCode.SpeedUpPressed : PressedKeyCode.SpeedDownPressed);
        if (turn != 0f)
            craft.OnPressed(turn > 0f ? PressedKeyCode.TurnRightPressed : PressedKeyCode.TurnLeftPressed);
    }

    public void TryUP() => _buttonLift = 1f;

    public void TryDOWN() => _buttonLift = -1f;

    public void TryRight() => _buttonTurn = 1f;

    public void TryLeft() => _buttonTurn = -1f;

    public void LetGo() => _buttonLift = _buttonTurn = 0f;
}
