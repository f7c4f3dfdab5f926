namespace Corvanth.Platform;

/// <summary>A user of the store's cloud. Its text never shows the token.</summary>
public sealed record CloudUser(string ObjectId, AccessToken SessionToken)
{
    public override string ToString() => ObjectId;
}

/// <summary>The store's cloud users.</summary>
public interface ICloudUsers
{
    void LogInWithStore(Action<CloudUser> done, Action<ServiceError> failed);

    void LogInAsGuest(Action<CloudUser> done, Action<ServiceError> failed);

    void GetCurrent(Action<CloudUser> done, Action<ServiceError> failed);

    void LogOut();
}
