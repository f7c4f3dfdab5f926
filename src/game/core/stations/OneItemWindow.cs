/*
 * Fills the window from the station in Current. Bind points the cell at that station's input
 * holder and listens to its readiness value, which redraws the price; Unbind drops the listener.
 * The job has no listener here, so its state and time left are polled in OnFrame. Subclasses
 * supply Begin and ShowPrice.
 */
namespace Corvanth;

/// <summary>Base of the table's and the anvil's windows: one cell, and a button that gives way to a countdown.</summary>
public abstract class OneItemWindow<T> : StationOpener<T> where T : OneItemStation
{
    public required ItemContainer m_InputContainer;
    public required PushButton m_RepairButton;

    /// <summary>Shown while the station works.</summary>
    public required SceneObject m_Mask;

    public required Label m_TimeText;

    /// <summary>
    /// Hundredths of a second last written to the label. No clamped time can equal -1, so the first
    /// ShowJob writes the text.
    /// </summary>
    private int _shownHundredths = -1;

    protected override void OnCreate() => m_RepairButton.onClick.Add(On_ButtonClicked);

    protected override void OnFrame()
    {
        if (Current is not null)
            ShowJob(Current);
    }

    public void On_ButtonClicked()
    {
        if (Current is null)
            return;

        Begin(Current);
        // Swaps button and countdown at once if Begin started the job, without waiting for the
        // next frame.
        ShowJob(Current);
    }

    protected override void Bind(T station)
    {
        m_InputContainer.Setup(station.InputHolder);
        station.InputItemReadyForRepair.AddChangeListener(OnChanged_Input);
        ShowPrice(station);
        ShowJob(station);
    }

    protected override void Unbind(T station) => station.InputItemReadyForRepair.RemoveChangeListener(OnChanged_Input);

    protected abstract void Begin(T station);

    protected abstract void ShowPrice(T station);

    protected virtual void ShowJob(T station)
    {
        m_Mask.Active = m_TimeText.Object.Active = station.Job.Active;
        m_RepairButton.Object.Active = !station.Job.Active;

        // Negative time counts as zero. 1.234 seconds becomes 123 and reads 1.23; the text is
        // rebuilt only when this number changes.
        int hundredths = Maths.RoundToInt(Math.Max(station.SecondsLeft, 0f) * 100f);
        if (hundredths != _shownHundredths)
            m_TimeText.Text = $"{(_shownHundredths = hundredths) / 100f:f2}";
    }

    private void OnChanged_Input() => ShowPrice(Current!);
}
