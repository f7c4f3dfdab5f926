/*
 * Wants IS_PLAYER_IN_SIGHT to be false, and presses for as long as any target is held.
 */
namespace Corvanth.AI;

/// <summary>The goal of the hunted.</summary>
public sealed class AvoidPlayer : Goal
{
    public override void OnStart() => GoalState.Add(HelpStrings.AI.IS_PLAYER_IN_SIGHT, false);

    protected override bool IsPressing(AIBrain brain) => brain.Settings.Detection.HasTarget();
}
