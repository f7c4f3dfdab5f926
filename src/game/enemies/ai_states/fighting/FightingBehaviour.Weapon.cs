namespace Corvanth;

// Drawing a weapon before a fight, and putting it away after.
public abstract partial class FightingBehaviour
{
    /// <summary>Draws a weapon as the fight starts, and puts it away after.</summary>
    public bool equipWeapon;
    /// <summary>Played as it draws.</summary>
    public string equipAnim = "";
    /// <summary>Seconds that drawing takes, unless the clip ends it sooner.</summary>
    public float equipDuration = 0.8f;
    /// <summary>Seconds of the fade into drawing or putting away.</summary>
    public float equipAnimT = 0.25f;
    /// <summary>Raised as it starts to draw.</summary>
    public EventList onEquipEvent = new();
    /// <summary>Played as it puts the weapon away.</summary>
    public string unEquipAnim = "";
    /// <summary>Seconds that putting it away takes, unless the clip ends it sooner.</summary>
    public float unEquipDuration = 0.8f;
    /// <summary>Raised as it starts to put the weapon away.</summary>
    public EventList onUnEquipEvent = new();

    private bool isUnEquipping;
    private Countdown equipTimer;

    public bool isEquipping { get; private set; }
    public bool hasEquipped { get; private set; }

    /// <summary>One frame of drawing it.</summary>
    public void EquipWeapon()
    {
        if (!isEquipping)
        {
            ResetEquip();
            isEquipping = true;
            onEquipEvent.Raise();
        }

        Play(equipAnim, equipAnimT);
        if (trevask.HasTarget)
            trevask.RotateTo(trevask.enemyColPoint, turnSpeed);
        if (equipTimer.Reaches(equipDuration))
            FinishEquip();
    }

    /// <summary>One frame of putting it away. A target that shows up meanwhile makes it draw again.</summary>
    public void UnEquipWeapon()
    {
        if (!equipWeapon || !hasEquipped)
            return;

        if (!isUnEquipping)
        {
            (isUnEquipping, equipTimer) = (true, default);
            onUnEquipEvent.Raise();
        }

        Play(unEquipAnim, equipAnimT);
        if (trevask.HasTarget)
            EquipWeapon();
        else if (equipTimer.Reaches(unEquipDuration))
            FinishUnEquip();
    }

    /// <summary>A clip may call this to be done sooner.</summary>
    public void FinishEquip() => (isEquipping, hasEquipped) = (false, true);

    /// <summary>A clip may call this to be done sooner.</summary>
    public void FinishUnEquip()
    {
        bool wasStandingDown = isUnEquipping;
        ResetEquip();
        if (wasStandingDown)
            StandDown();
    }

    public void ResetEquip() => (isEquipping, hasEquipped, isUnEquipping, equipTimer) = (false, false, false, default);

    /// <summary>Ends the fight, as soon as its weapon is away.</summary>
    private void StandDown()
    {
        if (equipWeapon && hasEquipped)
            UnEquipWeapon();
        else
            trevask.SetState(TrevaskAI.State.alert);
    }
}
