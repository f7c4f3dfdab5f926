using Corvanth;
using Corvanth.Building;

namespace Orvane;

/// <summary>One segment of the radial menu.</summary>
public abstract class BaseButton : GUIBehaviour
{
    public EventList action = new();
    public Picture? image;
    public string id = "";
    public Colour customColor;
    public bool useCustomColor;

    /// <summary>The text keys of its title and description.</summary>
    public string name = "";

    public string desc = "";

    /// <summary>The item that it asks for, if any.</summary>
    public string need = "";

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
