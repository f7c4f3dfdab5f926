namespace Quillmoor.Tallowrun;

/// <summary>A magazine. Its object is hidden and shown as the weapon is reloaded.</summary>
public sealed class Magazine : MagazineBehaviour
{
    /// <summary>Rounds that it holds; the held item's own capacity takes its place.</summary>
    public int ammunitionTotal = 10;
    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? sprite;

    public override int GetAmmunitionTotal() => ammunitionTotal;
    public override void SetAmmunitionTotal(int rounds) => ammunitionTotal = rounds;
    public override Picture? GetSprite() => sprite;
}
