namespace Corvanth.GUISystem;

/// <summary>The research table's window. It says what is missing for a study.</summary>
public sealed class ResearchGUI : OneItemWindow<ResearchTable>
{
    /// <summary>Says what is missing for a study, or how to begin one.</summary>
    public required Label m_RequiredItemsText;

    protected override Attempt<ResearchTable> Request => InventoryController.Instance.OpenResearchTable;

    protected override ET.InventoryState WindowState => ET.InventoryState.Research;

    protected override void Begin(ResearchTable table)
    {
        if (table.Objection is { } objection)
            MessageDisplayer.Instance.PushErrMessage(objection);
        else if (!table.CanBePaid)
            MessageDisplayer.Instance.PushErrMessage("Insufficient scrap quantity");
        else
            table.Research.TryStart();
    }

    protected override void ShowPrice(ResearchTable table) => m_RequiredItemsText.Text = table switch
    {
        { Objection: { } objection } => objection,
        { CanBePaid: false } => LocalizationManager.Translate("need ? scrap to study").Replace("?", $"{table.Price}"),
        _ => "Click on research to obtain blueprint",
    };

    protected override void ShowJob(ResearchTable table)
    {
        base.ShowJob(table);
        if (m_InputContainer.displayOnly == table.Research.Active)
            return;

        // The study has been paid for, so its item stays put.
        m_InputContainer.displayOnly = table.Research.Active;
        ShowPrice(table);
    }
}
