namespace Corvanth;

// The rules that its settings must keep among themselves.
public sealed partial class TrevaskAI : IValidated
{
    /// <summary>Metres by which the reach of its search for cover may differ from its sight in a fight.</summary>
    private const float CoverSearchSlack = 5f;

    public void Validate(Corrections corrections)
    {
        corrections.Set(ref useNormalStateOnAwake, !useAlertStateOnAwake);
        waypoints.WaypointsValidation(Object.Position, corrections);
        vision.Validate(corrections);
        corrections.ReplaceZeroPoints(fallBackPoints, Object.Position);

        var fighting = vision.visionDuringAttackState;
        if (Get<GoingToCoverBehaviour>() is { } cover && MathF.Abs(cover.searchDistance - fighting.sightRange) > CoverSearchSlack)
            corrections.Set(ref fighting.sightRange, cover.searchDistance);
    }
}
