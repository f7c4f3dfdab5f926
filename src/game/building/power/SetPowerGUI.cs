using System.Globalization;

namespace Corvanth;

/// <summary>The window in which a splitter's branch is given its number. It locks nothing.</summary>
public sealed class SetPowerGUI : GUIBehaviour
{
    /// <summary>The window in which the player sets a splitter's branch.</summary>
    public required Window m_Window;
    /// <summary>The units that the branch is to be served first.</summary>
    public required TextField Power;

    private PowerSet? m_PowerSet;

    private static Value<ET.SetPowerBox> State => InventoryController.Instance.SetPowerBoxState;

    public void CloseWindow() => State.Set(ET.SetPowerBox.Closed);

    /// <summary>Text that is no whole number changes nothing, and the window stays.</summary>
    public void PowerSet()
    {
        if (!int.TryParse(Power.Text, CultureInfo.InvariantCulture, out int share))
            return;

        if (m_PowerSet.Exists)
            m_PowerSet.setBranchPower(share);
        CloseWindow();
    }

    protected override void OnStart()
    {
        InventoryController.Instance.PowerSetting.SetTryer(OnPowerTry);
        InventoryController.Instance.PowerSetting.AddListener(OnPower);
        State.AddChangeListener(OnStateChange);

        // Any other window closes this one, and the pointer must not stay free for it.
        InventoryController.Instance.State.AddChangeListener(CloseWindow);
    }

    private static bool OnPowerTry(PowerSet box)
    {
        State.Set(ET.SetPowerBox.Open);
        return true;
    }

    private void OnPower(PowerSet box)
    {
        m_PowerSet = box;
        Power.Text = $"{box.GetBranchPower()}";
        m_Window.Open();
        Power.Focus();
    }

    private void OnStateChange()
    {
        if (!State.Is(ET.SetPowerBox.Closed))
            return;

        m_Window.Close();
        Selection.Clear();
    }
}
