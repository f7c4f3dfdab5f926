namespace Quillmoor.Tallowrun;

/// <summary>Finds the player's character, again whenever its scene has gone.</summary>
public sealed class GameModeService : IGameModeService
{
    // Held weakly: the service is the run's, and must not keep a closed scene's character, nor its scene, alive.
    private readonly WeakReference<CharacterBehaviour?> playerCharacter = new(null);

    public CharacterBehaviour? GetPlayerCharacter()
    {
        if (playerCharacter.TryGetTarget(out var known) && known.Exists)
            return known;

        var found = Scene.Find<CharacterBehaviour>();
        playerCharacter.SetTarget(found);
        return found;
    }
}
