namespace Corvanth;

/// <summary>Base of the components that deal with the player, wherever in the scene they sit.</summary>
public abstract class PlayerBehaviour : EntityBehaviour
{
    private PlayerEventHandler? m_Player;

    /// <summary>The player's hub. A component that can run in a scene with no player tests <c>Player.Exists</c>.</summary>
    public PlayerEventHandler Player =>
        (m_Player.Exists ? m_Player : m_Player = GetInParents<PlayerEventHandler>(true) ?? GameController.LocalPlayer)!;
}
