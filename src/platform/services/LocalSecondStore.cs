/*
 * Turns one profile request into one listener call: the profile's name, or the error's message and
 * code, with 0 for no code.
 */
namespace Corvanth.Platform;

/// <summary>Takes the nick from the local profile.</summary>
public sealed class LocalSecondStore : ISecondStore
{
    public void Initialise(string gameId, bool portrait, ISecondStoreListener listener) => LocalAccount.AskForProfile(
        profile => listener.OnSuccess(profile.name),
        error => listener.OnFailure(error.Code ?? 0, error.Message));
}
