namespace Corvanth.Building;

/// <summary>What the radial menu's buttons do. All but <see cref="OnBuilding"/> act on what the player aims at.</summary>
public sealed class PieMenuAction : GUIBehaviour
{
    public void OnBuilding(Template piece) => Player.SelectedBuildable.Set(piece.Get<BuildingPiece>());

    /// <summary>Nothing is refunded.</summary>
    public void OnDemolish()
    {
        Log.Debug("OnDemolish");
        Aimed<BuildingPiece>()?.GetInChildren<EntityEventHandler>()?.Death.Send();
    }

    /// <param name="material">"Wood", "Stone", "Metal" or "Iron".</param>
    public void OnUpBuilding(string material)
    {
        int tier = Array.IndexOf(Enum.GetNames<ET.MaterialType>(), material);
        if (tier < 1 || Aimed<BuildingPiece>() is not { } piece)
            return;

        piece.OnUpBuilding(tier, Player);
        piece.Get<BuildDeathAudio>()?.PlayChange(tier);
    }

    public void OnAuthority() => Aimed<Authority>()?.AddAuthor(Player.Name.Get());

    public void OnAuthorityClear() => Aimed<Authority>()?.ClearAuthor();

    public void OnRotate()
    {
        if (Aimed<BuildingPiece>() is not { CanRotate: true } piece)
            return;

        Log.Debug(piece.m_RotationAxis.ToString());
        piece.Object.Rotation *= Quaternion.Euler(piece.m_RotationAxis);
    }

    private T? Aimed<T>() where T : class => Player.RaycastData.Get()?.Find<T>();
}
