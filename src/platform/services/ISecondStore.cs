namespace Corvanth.Platform;

/// <summary>Hears how a login at the second store ended.</summary>
public interface ISecondStoreListener
{
    /// <summary>The nick is absent when the store names no user.</summary>
    void OnSuccess(string? nick);

    void OnFailure(int code, string message);
}

/// <summary>The login of builds for a second store.</summary>
public interface ISecondStore
{
    void Initialise(string gameId, bool portrait, ISecondStoreListener listener);
}
