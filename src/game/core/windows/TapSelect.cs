namespace Corvanth;

/// <summary>A row of category tabs, in which the chosen one stands out.</summary>
public sealed class TapSelect : Component
{
    // The chosen tab
    public Colour OnSelectBg;
    public Colour OnSelectText;

    // The others
    public Colour OnPressedBg;
    public Colour OnPressedText;

    public IReadOnlyList<CateSelect> m_MainButton => field ??= [.. GetAllInChildren<CateSelect>(true)];

    // At creation, so that a list which chooses its first tab as it starts is not undone.
    protected override void OnCreate() => Reset();

    public void Reset()
    {
        foreach (var tab in m_MainButton)
            tab.Paint(OnPressedBg, OnPressedText);
    }
}
