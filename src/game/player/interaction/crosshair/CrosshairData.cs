namespace Corvanth;

/// <summary>One picture, or four arms that spread as the player moves.</summary>
public enum CrosshairType { Simple, Dynamic }

/// <summary>The crosshair of one item, or of all that have none of their own.</summary>
public sealed class CrosshairData
{
    private const float SpreadRate = 10f;

    /// <summary>The item that it belongs to; none for the one that serves all others.</summary>
    public string m_ItemName = "";
    /// <summary>Whether it goes while the player aims.</summary>
    public bool m_HideWhenAiming = true;
    /// <summary>Its colour elsewhere.</summary>
    public Colour m_NormalColor = Colour.White;

    /// <summary>Its colour over a hit box.</summary>
    public Colour m_OnEntityColor = Colour.Red;

    /// <summary>Whether it is one picture or four arms.</summary>
    public CrosshairType m_Type = CrosshairType.Simple;

    /// <summary>Shows the picture of a simple one.</summary>
    public Image? m_Image;
    /// <summary>The picture.</summary>
    public Picture? m_Sprite;
    /// <summary>The picture's size in pixels.</summary>
    public Vector2 m_Size = new(64f, 64f);

    /// <summary>The arms of a dynamic one.</summary>
    public DynamicCrosshair? m_Crosshair;
    // Pixels from the middle to each arm, standing still, crouching, walking, running and jumping
    public float m_IdleDistance = 32f;
    public float m_CrouchDistance = 24f;
    public float m_WalkDistance = 36f;
    public float m_RunDistance = 48f;
    public float m_JumpDistance = 54f;

    private DynamicCrosshair? Arms => m_Type == CrosshairType.Dynamic ? m_Crosshair : null;

    public void Update(PlayerEventHandler player)
    {
        bool onEntity = player.RaycastData.Get() is { } met && met.GameObject.HasComponent<HitBox>();
        var colour = onEntity ? m_OnEntityColor : m_NormalColor;
        m_Image?.Colour = colour;
        Arms?.SetColor(colour);
        Arms?.SetDistance(Maths.Lerp(Arms.m_Distance, SpreadOf(player), SpreadRate * Clock.Delta));
    }

    public void SetActive(bool shown)
    {
        Arms?.SetActive(shown);
        if (m_Type != CrosshairType.Simple || m_Image is null)
            return;

        m_Image.Enabled = shown;
        m_Image.Picture = m_Sprite;
        m_Image.Rect.Size = m_Size;
    }

    private float SpreadOf(PlayerEventHandler player) => player switch
    {
        { Crouch.Active: true } => m_CrouchDistance,
        { Walk.Active: true } => m_WalkDistance,
        { Run.Active: true } => m_RunDistance,
        { Jump.Active: true } => m_JumpDistance,
        _ => m_IdleDistance,
    };
}
