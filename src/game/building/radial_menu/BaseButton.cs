using Corvanth;
using Corvanth.Building;

namespace Orvane;

/// <summary>One segment of the radial menu.</summary>
public abstract class BaseButton : GUIBehaviour
{
    /// <summary>Raised when it is run.</summary>
    public EventList action = new();
    /// <summary>Its icon, in the ring and in the description.</summary>
    public Picture? image;
    /// <summary>The name by which it can be found in the open menu.</summary>
    public string id = "";
    /// <summary>Its colour, when <see cref="useCustomColor"/> is on.</summary>
    public Colour customColor;
    /// <summary>Gives it <see cref="customColor"/> in place of the menu's accent.</summary>
    public bool useCustomColor;

    /// <summary>The text keys of its title and description.</summary>
    public string name = "";

    /// <summary>The text key of its description.</summary>
    public string desc = "";

    /// <summary>The item that it asks for, if any.</summary>
    public string need = "";

    /// <summary>How many of <see cref="need"/> it asks for; an upgrade's is set from the aimed piece's cost.</summary>
    public int need_count;

    [RunTime] public bool unlocked;

    /// <summary>The middle of its segment, in degrees clockwise from the menu's own top.</summary>
    [RunTime] public float angle;

    private Image imageComponent = null!;

    public Colour currentColor => imageComponent.Colour;

    protected BuildingPiece? AimedPiece => Player.RaycastData.Get()?.Find<BuildingPiece>();

    public void SetColor(Colour colour) => imageComponent.Colour = colour;

    public virtual void ExecuteAction() => action.Raise();

    /// <summary>Whether the hammer may use it on the piece aimed at.</summary>
    public virtual bool CanUp() => AimedPiece?.IsOpenTo(Player) == true;

    protected override void OnCreate()
    {
        imageComponent = Object.GetOrAddComponent<Image>();
        if (image is not null)
            imageComponent.Picture = image;
    }
}
