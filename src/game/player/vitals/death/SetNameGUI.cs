namespace Corvanth;

/// <summary>The window that names a sleeping bag.</summary>
public sealed class SetNameGUI : GUIBehaviour
{
    /// <summary>Where the player types the bag's name.</summary>
    public required TextField nameField;
    /// <summary>The window.</summary>
    public required Window m_Window;

    private SleepingBag? m_sleepingBag;

    private static Value<ET.SetNameState> State => InventoryController.Instance.SetNameState;

    protected override void OnStart()
    {
        InventoryController.Instance.SleepBag.SetTryer(Try_Open);
        State.AddChangeListener(OnChanged_State);

        // Its window closes whenever another opens, and must not leave the view locked behind it.
        m_Window.OpenLis.AddChangeListener(() =>
        {
            if (!m_Window.IsOpen)
                CloseWindow();
        });
    }

    public void SetName()
    {
        m_sleepingBag?.bagName = nameField.Text;
        CloseWindow();
    }

    public void CloseWindow() => State.Set(ET.SetNameState.Closed);

    private bool Try_Open(SleepingBag bag)
    {
        State.Set(ET.SetNameState.Open);
        m_sleepingBag = bag;
        nameField.Text = bag.bagName;
        nameField.Focus();
        return true;
    }

    private void OnChanged_State()
    {
        bool open = State.Is(ET.SetNameState.Open);
        Controller.setLocked(open);
        if (open)
        {
            m_Window.Open();
            return;
        }

        m_sleepingBag = null;
        m_Window.Close();
        Selection.Clear();
    }
}
