namespace Quillmoor.Tallowrun.Interface;

/// <summary>Base of the displays that follow the character and its weapon from frame to frame.</summary>
public abstract class Element : GUIBehaviour
{
    protected CharacterBehaviour characterBehaviour = null!;
    protected WeaponBehaviour equippedWeaponBehaviour = null!;

    protected override void OnStart() =>
        characterBehaviour = ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter()!;

    protected override void OnFrame()
    {
        if (!characterBehaviour.Exists || characterBehaviour.GetInventory().GetEquipped() is not { } weapon)
            return;

        equippedWeaponBehaviour = weapon;
        Tick();
    }

    protected abstract void Tick();
}
