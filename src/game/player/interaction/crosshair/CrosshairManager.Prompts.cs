using System.Globalization;

namespace Corvanth;

// Showing the readout of whatever the ray rests on.
public sealed partial class CrosshairManager
{
    /// <summary>The prompt for what is looked at, when it is not an item to pick up.</summary>
    public required MessageForPlayer m_GrabMessage;
    /// <summary>Names the item looked at, which the interact key picks up.</summary>
    public required ItemPickupGUI m_PickupContent;

    /// <summary>These name the interact key.</summary>
    public List<Label> keyCaps = [];

    /// <summary>The health bar of what is looked at.</summary>
    public required HitVitals m_HitVitals;
    /// <summary>What a repair of a damaged thing looked at would cost, shown while a hammer is in hand.</summary>
    public required RepairVitals repairVitals;
    /// <summary>How full a water catcher or planter looked at is, and with what.</summary>
    public required FluidUi m_FluidUi;
    /// <summary>How far a planter looked at has grown.</summary>
    public required PlanterUi m_PlanterUi;
    /// <summary>Shown while a water tap is looked at.</summary>
    public required SceneObject m_OpenWater;

    // The panel of a socket
    public required SceneObject m_PowerMessage;
    public required Label m_TitleText;
    public required Label m_PowerText;
    public required Label m_ObjectText;
    public required Label m_BatteryText;

    /// <summary>The metres of cable that are left, on a plate that shows with them.</summary>
    public required Label m_PowerDis;

    /// <summary>Metres of the longest cable.</summary>
    public float m_MaxDis = 20f;

    private readonly Readout _readout = new();

    /// <summary>Shows what is left of a cable that is so many metres long by now; nothing while none is being laid.</summary>
    public void ShowCableLength(float? metres)
    {
        float left = m_MaxDis - metres.GetValueOrDefault();
        m_PowerDis.Text = metres is null ? "" : Maths.Clamp(left, 0f, m_MaxDis).ToString("f2", CultureInfo.InvariantCulture);
        m_PowerDis.Object.Parent!.Active = metres is not null;
        m_PowerDis.Colour = left > 0f ? Colour.Green : Colour.Red;
    }

    private void ShowTarget()
    {
        _readout.Read(IsBusy ? null : Player.RaycastData.Get());
        ShowPrompt();
        ShowSocket();
        m_HitVitals.Show(_readout.Health);
        repairVitals.Show(isHammer && _readout.Health is { Fill: < 1f } ? _readout.Repair : []);
        m_FluidUi.Show(_readout.Fluid);
        m_FluidUi.SetIcon(_readout.FluidKind);
        m_PlanterUi.Show(_readout.Growth);
        m_OpenWater.Active = _readout.IsTap;
        if (_readout.Target is null)
            m_Progress.Toggle(false);

        if (_readout.Pickup is null)
            _promptTakesItsPlace = _readout.Interactable is not null;
        ShowCrosshairIfFree();
    }

    private void ShowPrompt()
    {
        m_PickupContent.Show(_readout.Pickup);
        m_GrabMessage.Toggle(_readout is { Pickup: null, Prompt: not null });
        if (_readout.Prompt is { } prompt)
            m_GrabMessage.SetText(_readout.NeedsAuthorising ? "Authorize" : prompt);
        foreach (var cap in keyCaps)
            cap.Text = Input.Action("Interact").Prompt;
    }

    private void ShowSocket()
    {
        m_PowerMessage.Active = _readout.Socket is not null;
        m_BatteryText.Text = _readout.Battery;
        if (_readout.Socket is { } socket)
            (m_TitleText.Text, m_PowerText.Text, m_ObjectText.Text) = socket;
    }
}
