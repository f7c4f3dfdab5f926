using Corvanth.Building;

namespace Corvanth;

/// <summary>The window in which a dead player chooses where to wake.</summary>
public sealed class Respawn : GUIBehaviour
{
    /// <summary>What each sleeping bag's row is made from.</summary>
    public required Template RespawnItem;
    /// <summary>Holds the rows.</summary>
    public required SceneObject Content;
    /// <summary>Shown at death, until the player hides it.</summary>
    public required SceneObject RespawnBanner;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject? noBagsHint;

    protected override void OnStart()
    {
        Object.Active = false;
        Player.Death.AddListener(On_Death);
        Player.Respawn.AddListener(() => Object.Active = false);
    }

    /// <summary>Wakes at any of the world's spawn points.</summary>
    public void PlayerRespawn() => Player.Revive.Send(null);

    public void RespawnHide() => RespawnBanner.Active = false;

    private void On_Death()
    {
        RespawnBanner.Active = Object.Active = true;
        foreach (var row in Content.Children)
            row.Remove();

        var bags = Scene.FindAll<SleepingBag>().FindAll(bag => bag.Get<BuildingPiece>()?.State != PieceState.Preview);
        foreach (var bag in bags)
        {
            var row = RespawnItem.CreateInactive(Content).Require<SpawnItem>();
            row.Show(bag);
            row.Object.Active = true;
        }

        noBagsHint?.Active = bags.Count == 0;
    }
}
