namespace Quillmoor.Tallowrun;

/// <summary>The codes that tell the kinds of held item apart.</summary>
public static class WeaponType
{
    public const int None = 0;
    public const int Gun = 1;
    public const int Melee = 2;
    public const int Consumable = 3;
    public const int Throwable = 4;
    public const int FluidGiver = 5;
    public const int Tool = 6;
}
