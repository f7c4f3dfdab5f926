namespace Quillmoor.Tallowrun;

/// <summary>A magazine. Its object is hidden and shown as the weapon is reloaded.</summary>
public sealed class Magazine : MagazineBehaviour
{
    public int ammunitionTotal = 10;
    public Picture? sprite;

    public override int GetAmmunitionTotal() => ammunitionTotal;
    public override void SetAmmunitionTotal(int rounds) => ammunitionTotal = rounds;
    public override Picture? GetSprite() => sprite;
}
