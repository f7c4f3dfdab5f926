namespace Corvanth;

/// <summary>A panel that fades in and out with the window state. Closed, it stays active but unseen and untouchable.</summary>
public class Window : Component
{
    /// <summary>How long an animation takes at a speed of 1.</summary>
    private const float AnimationSeconds = 0.2f;

    private const float RefreshDip = 0.6f;

    public enum OpenTrigger
    {
        /// <summary>Shows whenever any inventory-type window is open.</summary>
        InventoryOpened,

        /// <summary>Shows for its own state only.</summary>
        SpecificState,

        /// <summary>Opened by code, and closed by every change of state.</summary>
        Manual,
    }

    /// <summary>Its name, by which code finds it.</summary>
    public string m_WindwName = "";
    /// <summary>What opens it.</summary>
    public OpenTrigger m_OpenTrigger = OpenTrigger.InventoryOpened;
    /// <summary>The state that opens it, for one that opens for its own state.</summary>
    public ET.InventoryState m_StateTrigger = ET.InventoryState.Normal;
    // How fast it fades out, fades in, and dips and comes back when its state is set again; 1 takes 0.2 seconds
    public float m_HideSpeed = 1.3f;
    public float m_ShowSpeed = 1.3f;
    public float m_RefreshSpeed = 1.3f;

    /// <summary>Where it slides in from, relative to its place.</summary>
    public Vector2 slide = new(0f, -12f);

    public readonly Value<bool> OpenLis = new(false);

    private UiGroup _group = null!;
    private Rect _rect = null!;
    private Vector2 _place;
    private Tween? _animation;

    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        _group = Object.GetOrAddComponent<UiGroup>();
        _rect = Rect.Of(Object);
        _place = _rect.Offset;
        Pose(0f);
        Disable();
        if (InventoryController.Instance.Exists)
            InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
    }

    public virtual void Open()
    {
        if (IsOpen)
        {
            Refresh();
            return;
        }

        Object.Active = true;
        _group.Interactable = _group.BlocksPointer = true;
        Animate(_group.Alpha, 1f, m_ShowSpeed);
        IsOpen = true;
        OpenLis.Set(true);
    }

    public virtual void Close(bool instant = false)
    {
        if (!IsOpen)
            return;

        _animation?.Stop();
        if (instant)
            Pose(0f);
        else
            Animate(_group.Alpha, 0f, m_HideSpeed);
        Disable();
        IsOpen = false;
        OpenLis.Set(false);
    }

    /// <summary>A short blink that says the contents have changed.</summary>
    public void Refresh()
    {
        if (IsOpen)
            Animate(Math.Min(_group.Alpha, RefreshDip), 1f, m_RefreshSpeed);
    }

    public void Disable() => _group.Interactable = _group.BlocksPointer = false;

    private void OnChanged_InventoryState()
    {
        var state = InventoryController.Instance.State.Get();
        bool shown = state != ET.InventoryState.Closed && m_OpenTrigger switch
        {
            OpenTrigger.InventoryOpened => true,
            OpenTrigger.SpecificState => state == m_StateTrigger,
            _ => false,
        };

        if (shown)
            Open();
        else
            Close();
    }

    private void Animate(float from, float to, float speed)
    {
        _animation?.Stop();
        _animation = Tween.Start(this, AnimationSeconds / speed, progress => Pose(float.Lerp(from, to, progress)), Ease.Out);
    }

    private void Pose(float shown)
    {
        _group.Alpha = shown;
        _rect.Offset = _place + slide * (1f - shown);
    }
}
