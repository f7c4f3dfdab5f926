namespace Quillmoor.Tallowrun;

/// <summary>A blow at whatever the player is looking at: a swing of a held tool, or a stab of the knife.</summary>
public static class Blow
{
    /// <summary>Metres by which a mark stands off the surface, to be drawn over it.</summary>
    private const float MarkLift = 0.01f;

    /// <summary>Returns what the blow meets, having sounded and marked it.</summary>
    public static RaycastData? Land(PlayerEventHandler player, SoundType sound)
    {
        if (player.RaycastData.Get() is not { } target || !target.GameObject.Exists)
            return null;

        var hit = target.HitInfo;
        if (GameController.SurfaceDatabase?.GetSurfaceData(hit) is { } surface)
        {
            var outwards = Quaternion.LookRotation(hit.Normal);
            surface.PlaySound(ItemSelectionMethod.InSequence, sound, hit.Point);
            surface.CreateBulletDecal(hit.Point + hit.Normal * MarkLift, outwards, target.GameObject);
            surface.CreateHitFX(hit.Point, outwards);
        }

        return target;
    }

    /// <summary>The hurt that a blow does to what it met, struck along the player's view.</summary>
    public static HealthEventData Against(
        RaycastData target, float damage, PlayerEventHandler player, Vector3 along, float impulse) =>
        new(-damage, player, target.HitInfo.Point, along, impulse) { Shooter = player.Object };
}
