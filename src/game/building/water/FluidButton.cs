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

    public AudioSource? sound;
    public Label? pourKey;
    public Label? drawKey;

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
        Player.RaycastData.AddChangeListener(Refresh);
        Player.Driving.AddChangeListener(Refresh);
        Player.EquippedItem.AddChangeListener(Stop);
        Player.EquippedItem.AddChangeListener(Refresh);
        PressWith(Player.Fire, add);
        PressWith(Player.Aim, remove);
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
        pourKey?.Text = HoldsBottle ? "Alt" : Input.Action("Fire").Prompt;
        drawKey?.Text = Input.Action("Aim").Prompt;
    }
}
