namespace Corvanth.GUISystem;

/// <summary>One piece on offer in the building wheel.</summary>
public sealed class BuildingPiece : Component
{
    private static readonly Colour Highlight = new(0f, 1f, 0f, 0.85f);

    public string m_PieceName = "";

    /// <summary>Degrees added to its place round the wheel.</summary>
    public float m_DesiredOffset;

    /// <summary>The piece that choosing this entry builds.</summary>
    public required Template m_BuildableObject;
    /// <summary>Its colour when not highlighted.</summary>
    public Colour m_DefaultColor = Colour.White;

    public void Show(bool highlighted, float highlightScale)
    {
        Object.LocalScale = new Vector3(highlighted ? highlightScale : 1f);
        Require<Image>().Colour = highlighted ? Highlight : m_DefaultColor;
    }
}
