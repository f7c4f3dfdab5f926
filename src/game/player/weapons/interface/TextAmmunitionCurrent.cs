namespace Quillmoor.Tallowrun.Interface;

/// <summary>The rounds in the held gun.</summary>
public sealed class TextAmmunitionCurrent : TextSupply
{
    protected override void Tick() =>
        Show(equippedWeaponBehaviour.GetAmmunitionCurrent(), equippedWeaponBehaviour.GetAmmunitionTotal());
}
