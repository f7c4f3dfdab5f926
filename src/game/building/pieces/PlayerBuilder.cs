/*
 * Keeps the preview in step with the held item and the selected piece, and turns a successful
 * placing into a cost. A change of equipped item sets the player's selected buildable, and the
 * listener on that value clears the old preview and spawns a new one. While a preview exists, each
 * frame updates its snapping and pose. Placing checks permission, then payment, and only then
 * places the piece.
 */
namespace Corvanth.Building;

/// <summary>Shows a preview while a plan or a placeable item is held, and pays for what is placed.</summary>
public sealed class PlayerBuilder : PlayerBehaviour
{
    /// <summary>Finds where the preview goes and whether it may be placed.</summary>
    public BuildingHelpers m_BuildingHelpers = new();

    /// <summary>Turning steps for each unit of the rotate input.</summary>
    public float m_RotationSpeed = 120f;

    /// <summary>Plays the sound of placing.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>How the view shakes as a piece is placed.</summary>
    public GenericShake m_PlaceShake = new();

    /// <summary>The piece last chosen for the plan.</summary>
    private BuildingPiece? m_SelectedPiece;

    /// <summary>
    /// With empty hands the lookup gives null, which compares as false.
    /// </summary>
    private bool HoldsPlan => Player.EquippedItem.Get()?.HasProperty("Allows Building") == true;

    private bool HoldsPlaceable => Player.EquippedItem.Get()?.HasProperty("Is Placeable") == true;

    public bool CanPlace() => m_BuildingHelpers.PlacementAllowed;

    protected override void OnStart()
    {
        m_BuildingHelpers.Initialize(Player);
        Player.PlaceObject.SetTryer(Try_Place);
        Player.RotateObject.SetTryer(Try_RotateObject);
        Player.EquippedItem.AddChangeListener(OnChanged_EquippedItem);
        Player.SelectedBuildable.AddChangeListener(OnChanged_SelectedBuildable);
    }

    protected override void OnFrame()
    {
        if (!m_BuildingHelpers.PreviewExists())
            return;

        m_BuildingHelpers.LookForSnaps();
        m_BuildingHelpers.ManagePreview();
    }

    private void OnChanged_EquippedItem()
    {
        var piece = HoldsPlaceable ? Player.EquippedItem.Get()!.ItemData.WorldObject?.Get<BuildingPiece>() : null;
        // The update is forced because the preview depends on the held item too, so it must be
        // rebuilt even when the selected piece is unchanged.
        Player.SelectedBuildable.SetAndForceUpdate(HoldsPlan ? m_SelectedPiece : piece);
    }

    private void OnChanged_SelectedBuildable()
    {
        // Only a choice made with the plan is remembered; otherwise holding a placeable item would
        // overwrite it.
        if (HoldsPlan)
            m_SelectedPiece = Player.SelectedBuildable.Get();
        UpdatePreview();
    }

    private void UpdatePreview()
    {
        m_BuildingHelpers.ClearPreview();
        if (Player.SelectedBuildable.Get() is { } piece && (HoldsPlan || HoldsPlaceable))
            m_BuildingHelpers.SpawnPreview(piece);
    }

    private bool Try_RotateObject(float input)
    {
        if (Player.ViewLocked.Get() || !m_BuildingHelpers.PreviewExists())
            return false;

        // The offset accumulates: at a speed of 120, an input of 0.5 adds 60.
        m_BuildingHelpers.RotationOffset += m_RotationSpeed * input;
        return true;
    }

    private bool Try_Place()
    {
        if (m_BuildingHelpers.CurrentPreviewPiece is not { } preview || !CanPlace())
        {
            MessageDisplayer.Instance.PushErrMessage("没有领地权限或距离资源点太近!");
            return false;
        }

        // A placeable item is its own price, and admins pay nothing. TryPay stands last because it
        // removes the items as it succeeds.
        if (!HoldsPlaceable && !Player.Admin.Get() && !TryPay(preview.m_RequiredItems))
            return false;

        preview.m_BuildAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
        m_PlaceShake.Shake(1f);
        m_BuildingHelpers.PlacePiece();
        if (HoldsPlaceable)
            UseUpOne(Player.EquippedItem.Get()!);
        return true;
    }

    private bool TryPay(List<RequiredItem> cost)
    {
        if (!BuildingPiece.HasRequiredItems(cost) || Player.SelectBuildable.Active)
        {
            BuildingPiece.ExplainShortage();
            return false;
        }

        // The whole cost was checked above, so a refusal takes nothing.
        foreach (var need in cost)
        {
            InventoryController.Instance.RemoveItems(need.Name, need.Amount);
            MessageDisplayer.Instance.PushCost(need.Name, need.Amount);
        }

        return true;
    }

    private void UseUpOne(SavableItem stack)
    {
        // A stack of 2 drops to 1, while a last item is destroyed instead of being left as a stack
        // of 0.
        if (stack.CurrentInStack >= 2)
            stack.CurrentInStack--;
        else
            Player.DestroyEquippedItem.Try();
    }
}
