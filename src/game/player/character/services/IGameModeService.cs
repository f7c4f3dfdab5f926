namespace Quillmoor.Tallowrun;

/// <summary>Knows who is playing.</summary>
public interface IGameModeService : IGameService
{
    /// <summary>Nothing in a scene without a player.</summary>
    CharacterBehaviour? GetPlayerCharacter();
}
