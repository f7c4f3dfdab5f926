namespace Corvanth.Platform;

/// <summary>A switch, a tick box or, among exclusive siblings, a tab.</summary>
public sealed class Toggle : Control, IClickable
{
    private const float SwitchSeconds = 0.12f;

    /// <summary>Turning it on turns its exclusive siblings off, and a click can't turn it off.</summary>
    public bool exclusive;

    /// <summary>Active while it is on.</summary>
    public SceneObject? mark;

    /// <summary>Also active while it is on: what a tab shows.</summary>
    public SceneObject? page;

    /// <summary>Moves <see cref="travel"/> units to the right while it is on.</summary>
    public Rect? knob;

    public float travel = 16f;
    public List<Tint> tints = [];
    public EventList<bool> onChanged = new();

    [Authored]
    public bool On
    {
        get;
        set
        {
            field = value;
            if (!IsCreated)
                return;

            if (value)
                TurnSiblingsOff(tell: false);
            Show(SwitchSeconds);
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!Accepts(pointer) || (exclusive && On))
            return;

        TurnSiblingsOff(tell: true);
        On = !On;
        onChanged.Raise(On);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show(0f);
    }

    private void TurnSiblingsOff(bool tell)
    {
        if (!exclusive || Object.Parent is null)
            return;

        foreach (SceneObject sibling in Object.Parent.Children)
        {
            if (sibling == Object || sibling.Get<Toggle>() is not { exclusive: true, On: true } other)
                continue;

            other.On = false;
            if (tell)
                other.onChanged.Raise(false);
        }
    }

    private void Show(float seconds)
    {
        mark?.Active = On;
        page?.Active = On;
        knob?.MoveTo(new Vector2(On ? travel : 0f, 0f), seconds);
        foreach (Tint tint in tints)
            tint.of.TintTo(On ? tint.on : tint.off, seconds);
    }

    /// <summary>The colours that an image or a label takes in the two states.</summary>
    public sealed class Tint
    {
        public required Graphic of;
        public Colour on;
        public Colour off;
    }
}
