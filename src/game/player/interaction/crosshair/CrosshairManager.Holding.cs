namespace Corvanth;

// Holding the interact key with a building tool: a tap uses the thing, and a second's hold unlinks it or picks it up.
public sealed partial class CrosshairManager
{
    private const float LongestTapSeconds = 0.2f;

    /// <summary>Its fill is the seconds held so far.</summary>
    public required HitVitals m_Progress;

    /// <summary>Whether this hold has had its one try at a pick-up.</summary>
    private bool getTag;

    private void AdvanceHold()
    {
        if (!Player.InteractContinuously.Get() || Player.EquippedItem.Get() is not { } tool ||
            Player.RaycastData.Get() is not { } met || !met.GameObject.Exists)
            return;

        if (tool.Name is "Connector" or "Water Pipes" && AdvanceProgress())
            met.GameObject.Get<ICableSocket>()?.ClearPoint();

        if (isHammer && met.Find<IPlacedPiece>()?.MayBePickedUpBy(Player) == true && AdvanceProgress() && !getTag)
        {
            getTag = true;
            Player.PickUp.Try();
        }
    }

    /// <summary>True once the bar is full.</summary>
    private bool AdvanceProgress()
    {
        m_Progress.SetImage(m_Progress.getAmount() + Clock.Delta);
        m_Progress.Toggle(m_Progress.getAmount() is > LongestTapSeconds and < 1f);
        return m_Progress.getAmount() >= 1f;
    }

    private void OnChanged_InteractContinuously()
    {
        if (Player.InteractContinuously.Get())
            return;

        bool wasTap = m_Progress.getAmount() < LongestTapSeconds;
        m_Progress.Toggle(false);
        m_Progress.SetImage(0f);
        getTag = false;
        if (wasTap && isHammer && !Player.ViewLocked.Get())
            Player.InteractOnce.Try();
    }
}
