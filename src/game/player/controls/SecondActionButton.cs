namespace Corvanth;

/// <summary>
/// Base of a button that shows while the aimed thing offers something besides its use. The second action key presses it.
/// </summary>
public abstract class SecondActionButton : GUIBehaviour
{
    /// <summary>Names the second action key, on the keyboard or the gamepad, whichever was used last.</summary>
    public Label? keyCap;

    private InputAction _key = null!;
    private bool _capForGamepad;

    /// <summary>What the player is aiming at, on foot and with no window open.</summary>
    protected RaycastData? Aimed =>
        !Player.Driving.Get() && !Player.ViewLocked.Get() && Player.RaycastData.Get() is { } met && met.GameObject.Exists
            ? met
            : null;

    protected abstract bool IsOnOffer { get; }

    protected abstract void Press();

    protected override void OnStart()
    {
        _key = Input.Action("Second Action");
        Player.RaycastData.AddChangeListener(Refresh);
        Player.Driving.AddChangeListener(Refresh);
        Player.ViewLocked.AddChangeListener(Refresh);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_key.WasPressed)
            Press();
        if (Input.GamepadUsedLast != _capForGamepad)
            Refresh();
    }

    private void Refresh()
    {
        Object.Active = IsOnOffer;
        _capForGamepad = Input.GamepadUsedLast;
        keyCap?.Text = _key.Prompt;
    }
}
