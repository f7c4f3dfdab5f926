namespace Corvanth.AI;

/// <summary>The goal of the hunted.</summary>
public sealed class AvoidPlayer : Goal
{
    public override void OnStart() => GoalState.Add(HelpStrings.AI.IS_PLAYER_IN_SIGHT, false);

    protected override bool IsPressing(AIBrain brain)
    {
        // A threat that left without ever coming near enough to flee from would otherwise keep it from its food for good.
        brain.Settings.Detection.DropDistantTargets();
        return brain.Settings.Detection.HasTarget();
    }
}
