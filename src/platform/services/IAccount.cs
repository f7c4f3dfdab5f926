namespace Corvanth.Platform;

/// <summary>Who the player is at the store.</summary>
public sealed record StoreProfile
{
    public string name = "";
    public string unionid = "";
}

/// <summary>A secret that proves a login. As text it is always masked.</summary>
public sealed class AccessToken(string secret)
{
    public const string Masked = "****";

    public string Secret { get; } = secret;

    public static AccessToken Random() => new(System.Security.Cryptography.RandomNumberGenerator.GetHexString(32));

    public override string ToString() => Masked;
}

/// <summary>The player's account at the store.</summary>
public interface IAccount
{
    void Initialise(string clientId);

    /// <summary>Asks the player. Fails with <see cref="ServiceError.Cancelled"/> if they decline.</summary>
    void LogIn(Action<AccessToken> done, Action<ServiceError> failed);

    void GetCurrentToken(Action<AccessToken?> done, Action<ServiceError> failed);

    void FetchProfile(Action<StoreProfile> done, Action<ServiceError> failed);

    void GetCachedProfile(Action<StoreProfile> done, Action<ServiceError> failed);
}
