namespace Corvanth;

/// <summary>Something that the player has put down, and may take back by holding a building tool on it.</summary>
public interface IPlacedPiece
{
    SceneObject Object { get; }

    /// <summary>The item that it turns back into.</summary>
    string PieceName { get; }

    bool MayBePickedUpBy(PlayerEventHandler player);

    /// <summary>Removes it from the world, and nothing else with it.</summary>
    void TakeAway();
}
