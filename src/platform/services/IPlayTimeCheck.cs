namespace Corvanth.Platform;

/// <summary>The store's check of whether the player may play now.</summary>
public interface IPlayTimeCheck
{
    const int MayEnter = 500;

    /// <summary>The callback is given a code and a message for each check.</summary>
    void Initialise(string gameId, bool showSwitchAccount, Action<int, string> callback);

    void Start(string playerId);

    void GameEntered();
}
