namespace WENDRIL;

/// <summary>An order for a vehicle, which the speaker's name picks.</summary>
public sealed class CharacterEvent : DialogueEventSO
{
    public required DialogueCharacterSO Character;

    public override void RunEvent() => DialogueEventManager.Instance.CharacterEvent(Character);
}
