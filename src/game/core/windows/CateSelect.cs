namespace Corvanth;

/// <summary>A tab that stands for some categories of item.</summary>
public sealed class CateSelect : Component
{
    /// <summary>The tab's caption, a text key.</summary>
    public string m_DisplayName = "None";
    /// <summary>The categories of item that it lists.</summary>
    public List<string> m_CorrespondingCategories = [];
    // Its backdrop, symbol and caption, painted in the tab row's colours
    public required Image background;
    public required Image symbol;
    public required Label caption;

    public readonly Message<CateSelect> Selected = new();

    private TapSelect tapSelect = null!;

    public string DisplayName => m_DisplayName;

    protected override void OnCreate()
    {
        tapSelect = GetInParents<TapSelect>(true)!;
        caption.Text = m_DisplayName;
        Require<PushButton>().onClick.Add(OnClick);
    }

    public bool HasCategory(string category) => m_CorrespondingCategories.Contains(category);

    public void OnClick()
    {
        tapSelect.Reset();
        Selected.Send(this);
        Paint(tapSelect.OnSelectBg, tapSelect.OnSelectText);
    }

    internal void Paint(Colour back, Colour fore)
    {
        background.Colour = back;
        symbol.Colour = fore;
        caption.Colour = fore;
    }
}
