namespace Corvanth;

/// <summary>The window of the technology tree. It shows the page of the workbench that was used.</summary>
public sealed class TechnologicalGUI : GUIBehaviour
{
    /// <summary>The window.</summary>
    public required Window m_win;
    /// <summary>Tells about the chosen node.</summary>
    public required TechInfo TechInfo;
    /// <summary>Scrolled back to the start at each opening.</summary>
    public required ScrollView scrollRect;
    /// <summary>Shows the workbench's name.</summary>
    public required Label title;
    /// <summary>One for each level of workbench; only the used one's shows.</summary>
    public List<TechPage> pages = [];

    private static Value<ET.TechState> State => InventoryController.Instance.TechState;

    protected override void OnStart()
    {
        pages.ForEach(page => page.Grow(TechInfo));
        InventoryController.Instance.OpenTechnological.SetTryer(Try_OpenTechnological);
        State.AddChangeListener(OnChanged_TechState);

        // Another window would take the pointer that the tree needs, and a dead player can't study.
        InventoryController.Instance.State.AddChangeListener(Close);
        Player.Death.AddListener(Close);
    }

    private static void Close() => State.Set(ET.TechState.Closed);

    // Using a workbench while the tree is open closes it.
    private bool Try_OpenTechnological(Technological bench)
    {
        if (!State.Is(ET.TechState.Closed))
        {
            Close();
            return true;
        }

        State.Set(ET.TechState.Open);
        scrollRect.Position = 0f;
        title.Text = bench.Title;
        foreach (var page in pages)
        {
            page.Object.Active = page.level == bench.level;
            page.Nodes.ForEach(node => node.Lock.Set(!InventoryController.Instance.getUnLock(node.ItemName)));
        }

        return true;
    }

    private void OnChanged_TechState()
    {
        bool open = !State.Is(ET.TechState.Closed);
        Controller.setLocked(open);
        if (open)
            m_win.Open();
        else
            m_win.Close();
    }
}
