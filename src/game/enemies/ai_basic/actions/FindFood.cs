using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Takes a hungry creature to one of its feeding places.</summary>
public sealed class FindFood : PointBased
{
    public override void OnStart(AIBrain brain)
    {
        (Priority, IsInterruptable) = (8, true);
        Preconditions.Add(IS_HUNGRY, true);
        Effects.Add(NEXT_TO_FOOD, true);
        base.OnStart(brain);
        ChangePatrolPoint();
    }

    public override bool CanActivate(AIBrain brain) => base.CanActivate(brain) && brain.Settings.Vitals.IsHungry;
}
