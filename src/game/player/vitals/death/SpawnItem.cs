namespace Corvanth;

/// <summary>A sleeping bag's row in the respawn window.</summary>
public sealed class SpawnItem : PlayerBehaviour
{
    /// <summary>Wakes the player at the bag.</summary>
    public required PushButton m_Button;
    /// <summary>The bag's name.</summary>
    public required Label m_Text;
    /// <summary>The bag's icon on the map.</summary>
    public required Image m_Image;

    private SleepingBag? sleepingBag;

    protected override void OnStart() => m_Button.onClick.Add(WakeHere);

    public void Show(SleepingBag bag)
    {
        sleepingBag = bag;
        m_Image.Picture = bag.Get<qv_MiniMapEntity>()?.iconData.Icon;
        m_Text.Text = bag.bagName == "" ? "Sleeping Bag" : bag.bagName;
        m_Text.Translate = bag.bagName == "";
    }

    // A bag that was destroyed while the player lay dead leaves them a spawn point.
    private void WakeHere() =>
        Player.Revive.Send(sleepingBag.Exists ? sleepingBag.m_SpawnPosTransform ?? sleepingBag.Object : null);
}
