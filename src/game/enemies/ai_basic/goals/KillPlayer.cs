/*
 * Wants IS_PLAYER_DEAD to be true, pressing while a target is held; its starting priority lasts
 * until the first weighing.
 */
namespace Corvanth.AI;

/// <summary>The hunter's goal.</summary>
public sealed class KillPlayer : Goal
{
    public override void OnStart()
    {
        Priority = 10f;
        GoalState.Add(HelpStrings.AI.IS_PLAYER_DEAD, true);
    }

    protected override bool IsPressing(AIBrain brain) => brain.Settings.Detection.HasTarget();
}
