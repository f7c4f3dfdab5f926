using Corvanth;

namespace Orvane;

/// <summary>The radial menu: a ring of buttons, of which a drag selects one and a release runs it.</summary>
public sealed partial class CircleSelector : GUIBehaviour
{
    /// <summary>Objects whose active children are the buttons of each mode.</summary>
    public required SceneObject BuildingButtonsList;

    /// <summary>The upgrade buttons, offered while a hammer is aimed at a piece that can be raised a tier.</summary>
    public required SceneObject UpButtonsList;
    /// <summary>The buttons of what can be done to an aimed piece, such as putting the player on its list of authority.</summary>
    public required SceneObject ToolButtonsList;

    /// <summary>The menu's window, open while the menu is.</summary>
    public required Window m_Window;

    /// <summary>From the centre to the buttons.</summary>
    public float radius = 120f;

    /// <summary>Played as another segment is selected, at most once in 0.05 seconds.</summary>
    public SoundPlayer SegmentChangedSound = new();
    /// <summary>Played as a release runs an unlocked segment.</summary>
    public SoundPlayer SegmentClickedSound = new();

    private readonly List<BaseButton> buttonsInstances = [];
    private List<BaseButton> Buttons = [];
    private Vector2 _menuCenter;

    public BaseButton? SelectedSegment { get; private set; }

    public IReadOnlyList<BaseButton> Segments => buttonsInstances;

    public bool IsOpen => !Windows.IsCircleClosed;

    private static InventoryController Windows => InventoryController.Instance;

    /// <param name="centre">In pixels; the middle of the screen unless given.</param>
    public void Open(Vector2? centre = null)
    {
        ResetButtons();
        CheckNeed();
        _menuCenter = centre ?? Display.Size / 2f;
        Rect.Of(Object).Offset = Vector2.Zero;
        if (centre is not null)
            Rect.Of(Object).ScreenPosition = _menuCenter;

        Scale = ScaleWhenGone(OpenAnimation);
        DoSelect(_menuCenter, _menuCenter);
        Windows.CircleState.Set(ET.SettingState.Open);
    }

    public void Close() => Windows.CircleState.Set(ET.SettingState.Closed);

    public BaseButton? GetButtonWithId(string id) => buttonsInstances.Find(button => button.id == id);

    /// <summary>Lays the present mode's buttons out round the ring, and selects the last.</summary>
    public void ResetButtons()
    {
        var ring = Object.Find("Buttons")!;
        buttonsInstances.ForEach(button => button.Object.Remove());
        buttonsInstances.Clear();
        foreach (var (index, template) in Buttons.Index())
        {
            var button = template.Object.Copy(ring).Require<BaseButton>();
            button.angle = (index + 0.5f) * 360f / Buttons.Count;
            Rect.Of(button.Object).Offset = Vector2.Clockwise(button.angle) * radius;
            button.Object.LocalRotation = Quaternion.Euler(0f, 0f, rotateButtons ? -zRotation : 0f);
            button.SetColor(OwnColour(button));
            buttonsInstances.Add(button);
        }

        Select(buttonsInstances.LastOrDefault());
    }

    /// <summary>Decides which buttons are unlocked, for as long as the menu stays open.</summary>
    public void CheckNeed()
    {
        foreach (var button in buttonsInstances)
        {
            bool isAffordable = Player.Admin.Get() || Windows.GetItemCount(button.need) >= button.need_count;
            button.unlocked = isAffordable && ModeAllows(button);
        }
    }
}
