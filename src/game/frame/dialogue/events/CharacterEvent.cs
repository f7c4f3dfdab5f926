namespace WENDRIL;

/// <summary>An order for a vehicle, which the speaker's name picks.</summary>
public sealed class CharacterEvent : DialogueEventSO
{
    /// <summary>The speaker whose name picks the vehicle sold.</summary>
    public required DialogueCharacterSO Character;

    public override void RunEvent() => DialogueEventManager.Instance.CharacterEvent(Character);
}
