namespace Corvanth;

/// <summary>The draws that agents decide by.</summary>
public static class Odds
{
    public static bool CoinFlip => Dice.Range(0, 2) == 0;

    public static bool InTen(int tenths) => Dice.Range(1, 11) > 10 - tenths;

    /// <summary>A number from X to Y.</summary>
    public static float Between(Vector2 range) => Dice.Range(range.X, range.Y);

    /// <summary>An empty name when there is none to draw.</summary>
    public static string AnyOf(List<string> names) => names.Count > 0 ? Dice.Pick(names) : "";
}
