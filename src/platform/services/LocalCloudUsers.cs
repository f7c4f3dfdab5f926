/*
 * Remembers at most one user, whom either login replaces, under a fixed id with a new token, and
 * LogOut forgets.
 */
namespace Corvanth.Platform;

/// <summary>Cloud users that exist only in memory.</summary>
public sealed class LocalCloudUsers : ICloudUsers
{
    private static readonly ServiceError NoUser = new(1, "nobody is logged in");

    private CloudUser? _current;

    public void LogInWithStore(Action<CloudUser> done, Action<ServiceError> failed) => LogIn("local-user", done, failed);

    public void LogInAsGuest(Action<CloudUser> done, Action<ServiceError> failed) => LogIn("local-guest", done, failed);

    public void GetCurrent(Action<CloudUser> done, Action<ServiceError> failed) =>
        ServiceReplies.Answer(() => _current, done, failed, NoUser);

    public void LogOut() => _current = null;

    /// <summary>
    /// The user is replaced inside the function handed to ServiceReplies.Answer, so _current stays
    /// as it was unless that function is run.
    /// </summary>
    private void LogIn(string id, Action<CloudUser> done, Action<ServiceError> failed) =>
        ServiceReplies.Answer(() => _current = new CloudUser(id, AccessToken.Random()), done, failed, NoUser);
}
