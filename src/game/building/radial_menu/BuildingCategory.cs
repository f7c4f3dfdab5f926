namespace Corvanth.GUISystem;

/// <summary>A family of pieces in the building wheel. Its children fan out round the wheel while it is open.</summary>
public sealed class BuildingCategory : Component
{
    /// <summary>The family's name as shown; "None" stands for building nothing.</summary>
    public string m_CategoryName = "";
    /// <summary>The size of the highlighted entry, as a factor of its own.</summary>
    public float m_SelectionScale = 1.1f;

    /// <summary>From the wheel's centre to the entries.</summary>
    public float m_Distance = 200f;

    /// <summary>Degrees clockwise from the top to the first entry, and from each to the next.</summary>
    public float m_Offset;

    /// <summary>Degrees from one entry to the next.</summary>
    public float m_Spacing = 24f;

    private List<BuildingPiece> m_Pieces = [];
    private int m_CurrentIndex;

    public BuildingPiece? HighlightedPiece => m_Pieces.ElementAtOrDefault(m_CurrentIndex);

    public bool ShowPieces { set => Object.Active = value; }

    public void SelectFirst() => Select(0);

    public void SelectNext() => Select(m_CurrentIndex + 1);

    public void SelectPrevious() => Select(m_CurrentIndex - 1);

    public void Select(int index)
    {
        m_CurrentIndex = BuildingWheel.Wrap(index, m_Pieces.Count);
        foreach (var piece in m_Pieces)
            piece.Show(piece == HighlightedPiece, m_SelectionScale);
    }

    protected override void OnCreate()
    {
        m_Pieces = GetAllInChildren<BuildingPiece>();
        foreach (var (index, piece) in m_Pieces.Index())
            Rect.Of(piece.Object).Offset = Vector2.Clockwise(m_Offset + m_Spacing * index + piece.m_DesiredOffset) * m_Distance;
    }
}
