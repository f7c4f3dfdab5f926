namespace Quillmoor.Tallowrun;

/// <summary>Finds the player's character, again whenever its scene has gone.</summary>
public sealed class GameModeService : IGameModeService
{
    private CharacterBehaviour? playerCharacter;

    public CharacterBehaviour? GetPlayerCharacter() =>
        playerCharacter.Exists ? playerCharacter : playerCharacter = Scene.Find<CharacterBehaviour>();
}
