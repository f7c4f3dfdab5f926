namespace Corvanth;

/// <summary>An item's place on the ladder from stone tools to guns and electricity.</summary>
/// <param name="Workbench">The level of workbench that it belongs to, from 1.</param>
/// <param name="Research">The scrap that a study of it costs, or 0 if it needs no blueprint.</param>
/// <param name="After">The item of the same level that has to be unlocked first in the technology tree.</param>
public sealed record Rung(int Workbench, int Research = 0, string After = "")
{
    private const float UnlockMarkup = 1.5f;

    /// <summary>The scrap that its node in the tree costs: more than a study, which also uses up the item.</summary>
    public int UnlockPrice => Maths.CeilToInt(Research * UnlockMarkup);
}
