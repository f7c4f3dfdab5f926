using Corvanth;
using Corvanth.Building;

namespace Orvane;

// The three modes: when each may start, what it offers, and how an opening ends.
public sealed partial class CircleSelector
{
    private const string Authorise = "Authority";
    private const string ClearAuthority = "Authority Clear";

    /// <summary>The items of the tiers 1 to 4.</summary>
    private static readonly string[] TierItems = ["Wood", "Stone", "Metal Framents", "High Quality Metal"];

    public enum Mode { SelectBuildable, SelectHammer, SelectTool }

    /// <summary>Off in a scene whose building wheel chooses the pieces.</summary>
    public bool choosesPieces = true;

    private readonly List<Activity> _activities = [];
    private Mode onType;

    /// <summary>A window, a panel or death has taken the player's attention.</summary>
    private bool IsInterrupted =>
        !Windows.IsClosed || !Windows.IsSetingClosed || !Windows.IsMapClosed || Player.Health.Get() <= 0f;

    private BuildingPiece? AimedPiece => Player.RaycastData.Get()?.Find<BuildingPiece>();

    /// <summary>Closes the menu and ends its modes, without running anything.</summary>
    public void Cancel()
    {
        if (!IsOpen)
            return;

        Close();
        m_Window.Close();
        _activities.ForEach(activity => activity.ForceStop());
        ViewLock.Release();
    }

    protected override void OnStart()
    {
        if (choosesPieces)
            Serve(Player.SelectBuildable, Mode.SelectBuildable, BuildButtons);
        Serve(Player.SelectHammer, Mode.SelectHammer, UpButtons);
        Serve(Player.SelectTool, Mode.SelectTool, ToolButtons);
    }

    private static List<BaseButton> ButtonsIn(SceneObject list) =>
        [.. list.Children.Where(child => child.Active).Select(child => child.Require<BaseButton>())];

    /// <param name="offer">The mode's buttons, or null when it can't start.</param>
    private void Serve(Activity activity, Mode mode, Func<List<BaseButton>?> offer)
    {
        _activities.Add(activity);
        activity.AddStartTryer(() => TryStart(mode, offer));
        activity.AddStopTryer(Confirm);
    }

    private bool TryStart(Mode mode, Func<List<BaseButton>?> offer)
    {
        if (IsInterrupted || offer() is not { } buttons)
            return false;

        (onType, Buttons) = (mode, buttons);
        Open();
        m_Window.Open();
        Player.ViewLocked.Set(true);
        return true;
    }

    // However many modes are active, an opening runs one action.
    private bool Confirm()
    {
        var chosen = IsOpen && !IsInterrupted ? SelectedSegment : null;
        Cancel();
        if (chosen is { unlocked: true })
        {
            chosen.ExecuteAction();
            SegmentClickedSound.Play2D();
        }

        return true;
    }

    private bool HeldItemHas(string property) => Player.EquippedItem.Get()?.HasProperty(property) == true;

    private List<BaseButton>? BuildButtons() => HeldItemHas("Allows Building") ? ButtonsIn(BuildingButtonsList) : null;

    private List<BaseButton>? UpButtons()
    {
        if (!HeldItemHas("Tool Building") || AimedPiece is not { IsUpgradable: true } piece)
            return null;

        var buttons = ButtonsIn(UpButtonsList);
        foreach (var button in buttons)
        {
            if (piece.CostOfTier(Array.IndexOf(TierItems, button.need) + 1) is { } cost)
                button.need_count = cost.FirstOrDefault()?.Amount ?? 0;
        }

        return buttons;
    }

    private List<BaseButton>? ToolButtons()
    {
        if (AimedPiece is not { canTool: true } piece)
            return null;

        bool? isListed = piece.GetInParents<Authority>()?.CheckAuthor(Player.Name.Get());
        return ButtonsIn(ToolButtonsList).FindAll(button => button.Object.Name switch
        {
            Authorise => isListed == false,
            ClearAuthority => isListed == true,
            var other => other == "Close",
        });
    }

    private bool ModeAllows(BaseButton button) => onType switch
    {
        Mode.SelectHammer => button.CanUp(),

        // A cabinet's own list is open to anyone, as it is to whoever uses the cabinet.
        Mode.SelectTool when button.Object.Name is Authorise or ClearAuthority =>
            AimedPiece?.Get<TerritoryCabinet>() is not null || button.CanUp(),
        _ => true,
    };
}
