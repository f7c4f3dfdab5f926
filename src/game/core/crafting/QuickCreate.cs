namespace Corvanth;

/// <summary>The panel of the quick list. It comes up with the window that it lies in.</summary>
public sealed class QuickCreate : GUIBehaviour
{
    /// <summary>The panel's window, opened with the window it lies in and as its list is filled.</summary>
    public required Window m_Window;
    /// <summary>The quick list of recipes.</summary>
    public required QuickList m_QuickList;

    /// <summary>Seconds within which a second release counts as a double click.</summary>
    public float clickInterval = 0.3f;

    private float lastClickTime = float.NegativeInfinity;

    protected override void OnCreate()
    {
        m_QuickList.RecipesGenerated.AddListener(On_RecipesGenerated);
        m_Window.Object.Parent?.GetInParents<Window>()?.OpenLis.AddChangeListener(m_Window.Open);
    }

    private void On_RecipesGenerated()
    {
        m_Window.Open();
        m_QuickList.m_ListTransform.Object.Active = m_QuickList.Entries.Count > 0;
        m_QuickList.Entries.ForEach(entry => entry.PointerUp += On_Slot_PointerUp);
    }

    private void On_Slot_PointerUp(PointerEvent pointer, ItemEntry entry)
    {
        Log.Debug("On_Slot_PointerUp");
        if (Clock.Time - lastClickTime < clickInterval)
            Log.Debug("Double Click Detected!");
        lastClickTime = Clock.Time;
    }
}
