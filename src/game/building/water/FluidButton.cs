namespace Corvanth;

/// <summary>
/// The pour and draw buttons, shown while a container is aimed at a store of its kind. Fire and aim press them too.
/// </summary>
public sealed class FluidButton : GUIBehaviour
{
    /// <summary>Seconds between two passes.</summary>
    public float m_IntensityNoise = 1f;

    /// <summary>What one pass moves.</summary>
    public int m_InsetCount = 10;

    /// <summary>Plays while liquid flows.</summary>
    public AudioSource? sound;
    /// <summary>Names the key that pours.</summary>
    public Label? pourKey;
    /// <summary>Names the key that draws.</summary>
    public Label? drawKey;

    /// <summary>The gamepad's way to pour from a bottle; the keyboard frees the pointer with Alt and clicks.</summary>
    private InputAction _pour = null!;
    private bool _capsForGamepad;

    private LiquidTransfer Transfer => field ??= new LiquidTransfer(this, Player, sound);

    /// <summary>The fire button drinks from a bottle.</summary>
    private bool HoldsBottle => Player.EquippedItem.Get()?.HasProperty("Can Consume") == true;

    /// <summary>A jug answers fire and aim by itself, through <see cref="FluidEquipped"/>.</summary>
    private bool HoldsJug => Player.EquippedItem.Get()?.HasProperty("Water") == true && !HoldsBottle;

    public bool Can() => Transfer.AimedStore is not null;

    public void add() => Transfer.Start(LiquidTransfer.Direction.Pour, m_InsetCount, m_IntensityNoise);

    public void remove() => Transfer.Start(LiquidTransfer.Direction.Draw, m_InsetCount, m_IntensityNoise);

    public void Stop() => Transfer.Stop();

    protected override void OnStart()
    {
        _pour = Input.Action("Pour");
        Player.RaycastData.AddChangeListener(Refresh);
        Player.Driving.AddChangeListener(Refresh);
        Player.EquippedItem.AddChangeListener(Stop);
        Player.EquippedItem.AddChangeListener(Refresh);
        PressWith(Player.Fire, add);
        PressWith(Player.Aim, remove);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_pour.WasPressed && !HoldsJug)
            add();
        else if (_pour.WasReleased)
            Stop();

        if (Input.GamepadUsedLast != _capsForGamepad)
            Refresh();
    }

    protected override void OnDisable() => sound?.Stop();

    private void PressWith(Activity activity, Action button)
    {
        activity.AddStartListener(() =>
        {
            if (IsLive && !HoldsJug)
                button();
        });
        activity.AddStopListener(Stop);
    }

    private void Refresh()
    {
        bool isFree = InventoryController.Instance is { IsClosed: true, IsSetingClosed: true, IsCircleClosed: true };
        Object.Active = isFree && !Player.Driving.Get() && Can();
        _capsForGamepad = Input.GamepadUsedLast;
        pourKey?.Text = !HoldsBottle ? Input.Action("Fire").Prompt : _capsForGamepad ? _pour.GamepadPrompt : "Alt";
        drawKey?.Text = Input.Action("Aim").Prompt;
    }
}
