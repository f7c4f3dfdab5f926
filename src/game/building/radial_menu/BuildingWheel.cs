namespace Corvanth.GUISystem;

/// <summary>
/// Chooses a piece by scrolling and two clicks, first a category and then its entry, while the player looks about.
/// </summary>
public sealed class BuildingWheel : GUIBehaviour
{
    /// <summary>A release this soon after the opening press leaves the wheel open.</summary>
    private const float LongestTapSeconds = 0.3f;

    /// <summary>The wheel's window.</summary>
    public required Window m_Window;
    /// <summary>The marker of the category chosen, set round the wheel at its angle.</summary>
    public required Rect m_SelectionHighlight;
    /// <summary>The name of the category chosen.</summary>
    public required Label m_CategoryName;
    /// <summary>The name of the piece highlighted, while a category's pieces are shown.</summary>
    public required Label m_PieceName;

    /// <summary>Notches for one step.</summary>
    public float m_ScrollThreeshold = 1f;

    /// <summary>Played at each step of the scroll.</summary>
    public SoundPlayer m_RefreshAudio = new();
    /// <summary>Played as a piece is chosen.</summary>
    public SoundPlayer m_SelectPieceAudio = new();

    /// <summary>From the centre to the marker.</summary>
    public float m_Distance = 100f;

    /// <summary>Degrees clockwise from the top to the first category, and from each to the next.</summary>
    public float m_Offset;

    /// <summary>Degrees from one category to the next.</summary>
    public float m_Spacing = 90f;

    private List<BuildingCategory> m_Categories = [];
    private int m_CategoryIndex;
    private bool m_ChoosingPiece;
    private float _scrolled;
    private float _openedAt;

    private BuildingCategory? Category => m_Categories.ElementAtOrDefault(m_CategoryIndex);

    private bool TakesInput => Player.SelectBuildable.Active && !Player.ViewLocked.Get();

    public static int Wrap(int index, int count) => count == 0 ? 0 : (index % count + count) % count;

    protected override void OnStart()
    {
        m_Categories = GetAllInChildren<BuildingCategory>();
        m_Categories.ForEach(category => category.ShowPieces = false);
        m_SelectionHighlight.Object.Active = false;

        Player.SelectBuildable.AddStartTryer(TryStart_SelectBuildable);
        Player.SelectBuildable.AddStopTryer(TryStop_SelectBuildable);
        Player.SelectBuildable.AddStopListener(Close);
        Player.ScrollValue.AddChangeListener(OnChanged_ScrollValue);
        Player.EquippedItem.AddChangeListener(Player.SelectBuildable.ForceStop);
        Player.Death.AddListener(Player.SelectBuildable.ForceStop);
    }

    protected override void OnFrame()
    {
        if (TakesInput && Input.Action("Fire").WasPressed)
            Confirm();
    }

    private bool TryStart_SelectBuildable()
    {
        if (!InventoryController.Instance.IsClosed || Player.EquippedItem.Get()?.HasProperty("Allows Building") != true)
            return false;

        _openedAt = Clock.Time;
        m_Window.Open();
        m_SelectionHighlight.Object.Active = true;
        ShowChoice();
        return true;
    }

    // From a category's pieces it steps back to the categories, and only a second stop closes it.
    private bool TryStop_SelectBuildable()
    {
        if (!m_ChoosingPiece)
            return Clock.Time - _openedAt > LongestTapSeconds;

        SetChoosingPiece(false);
        return false;
    }

    private void Close()
    {
        SetChoosingPiece(false);
        m_Window.Close();
        ViewLock.Release();
    }

    private void Confirm()
    {
        if (m_ChoosingPiece && Category?.HighlightedPiece is { } entry)
        {
            Player.SelectedBuildable.Set(entry.m_BuildableObject.Get<Building.BuildingPiece>());
            m_SelectPieceAudio.Play2D();
        }
        else if (Category?.m_CategoryName == "None")
        {
            Player.SelectedBuildable.Set(null);
            Player.SelectBuildable.ForceStop();
        }
        else
        {
            SetChoosingPiece(true);
        }
    }

    private void SetChoosingPiece(bool choosing)
    {
        (m_ChoosingPiece, _scrolled) = (choosing, 0f);
        Category?.ShowPieces = choosing;
        Category?.SelectFirst();
        ShowChoice();
    }

    private void OnChanged_ScrollValue()
    {
        float notches = Player.ScrollValue.Get();
        if (!TakesInput || notches == 0f)
            return;

        _scrolled = Maths.Clamp(_scrolled + notches, -m_ScrollThreeshold, m_ScrollThreeshold);
        if (_scrolled * Math.Sign(notches) < m_ScrollThreeshold)
            return;

        _scrolled = 0f;
        Step(Math.Sign(notches));
        m_Window.Refresh();
        m_RefreshAudio.Play2D();
    }

    private void Step(int direction)
    {
        if (!m_ChoosingPiece)
            m_CategoryIndex = Wrap(m_CategoryIndex + direction, m_Categories.Count);
        else if (direction > 0)
            Category?.SelectNext();
        else
            Category?.SelectPrevious();
        ShowChoice();
    }

    private void ShowChoice()
    {
        float angle = m_Offset + m_Spacing * m_CategoryIndex;
        m_SelectionHighlight.Offset = Vector2.Clockwise(angle) * m_Distance;
        m_SelectionHighlight.Object.LocalRotation = Quaternion.Euler(0f, 0f, -angle);
        m_CategoryName.Text = Category?.m_CategoryName ?? "";
        m_PieceName.Text = m_ChoosingPiece ? Category?.HighlightedPiece?.m_PieceName ?? "" : "";
    }
}
