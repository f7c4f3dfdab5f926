/*
 * Serves a name and an id kept in Preferences as the store account. LogIn asks for the name
 * through ProfileDialog and makes a token, while the other requests read what is kept and pass
 * NoProfile as their error. The token is held only in memory, unlike the profile.
 */
namespace Corvanth.Platform;

/// <summary>An account that is only a name kept on this computer.</summary>
public sealed class LocalAccount : IAccount
{
    private const string NameKey = "LocalProfileName", IdKey = "LocalProfileId";

    private static readonly ServiceError NoProfile = new(1, "no local profile is kept");

    private AccessToken? _token;

    /// <summary>
    /// The id alone decides whether a profile exists, and each read builds a new object from
    /// Preferences.
    /// </summary>
    private static StoreProfile? Kept => Preferences.Has(IdKey)
        ? new StoreProfile { name = Preferences.GetText(NameKey), unionid = Preferences.GetText(IdKey) }
        : null;

    public void Initialise(string clientId) => Log.Debug("The account is a local profile.");

    public void LogIn(Action<AccessToken> done, Action<ServiceError> failed) =>
        AskForProfile(_ => done(_token = AccessToken.Random()), failed);

    /// <summary>
    /// With no profile the token is null; with one, the first request makes a token if no login
    /// has, and later requests get the same one.
    /// </summary>
    public void GetCurrentToken(Action<AccessToken?> done, Action<ServiceError> failed) =>
        ServiceReplies.Answer(() => Kept is null ? null : _token ??= AccessToken.Random(), done, failed, NoProfile);

    public void FetchProfile(Action<StoreProfile> done, Action<ServiceError> failed) =>
        ServiceReplies.Answer(() => Kept, done, failed, NoProfile);

    public void GetCachedProfile(Action<StoreProfile> done, Action<ServiceError> failed) => FetchProfile(done, failed);

    internal static void AskForProfile(Action<StoreProfile> done, Action<ServiceError> failed)
    {
        if (ServiceReplies.FailsByScript(failed))
            return;

        // A null name means the player cancelled. The name is stored when the posted reply runs,
        // not when the dialog answers.
        ProfileDialog.Ask(Kept?.name ?? Translation.Of("Player"), name => ServiceReplies.Post(name is null
            ? () => failed(new ServiceError(ServiceError.Cancelled, "the login was cancelled"))
            : () => done(Keep(name))));
    }

    private static StoreProfile Keep(string name)
    {
        Preferences.Set(NameKey, name);
        // The id is made once, so logging in under another name keeps the same unionid.
        if (!Preferences.Has(IdKey))
            Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
        return Kept!;
    }
}
