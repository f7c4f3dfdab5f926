/*
 * Wants IS_HUNGRY to be false, and presses for as long as the vitals report hunger.
 */
namespace Corvanth.AI;

/// <summary>The grazer's goal.</summary>
public sealed class SatisfyHunger : Goal
{
    public override void OnStart() => GoalState.Add(HelpStrings.AI.IS_HUNGRY, false);

    protected override bool IsPressing(AIBrain brain) => brain.Settings.Vitals.IsHungry;
}
