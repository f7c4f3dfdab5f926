namespace Quillmoor.Tallowrun.Interface;

/// <summary>What the held gun's magazine can take.</summary>
public sealed class TextAmmunitionTotal : ElementText
{
    protected override void Tick() => textMesh.Show(equippedWeaponBehaviour.GetAmmunitionTotal());
}
