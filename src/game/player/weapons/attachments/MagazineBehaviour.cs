/*
 * Gives a magazine's picture and its capacity, which callers can overwrite through
 * SetAmmunitionTotal.
 */
namespace Quillmoor.Tallowrun;

/// <summary>What holds a weapon's rounds.</summary>
public abstract class MagazineBehaviour : Component
{
    public abstract int GetAmmunitionTotal();
    public abstract void SetAmmunitionTotal(int rounds);
    public abstract Picture? GetSprite();
}
