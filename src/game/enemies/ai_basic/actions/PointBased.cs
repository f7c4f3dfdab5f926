using static Corvanth.HelpStrings.AI;

namespace Corvanth.AI;

/// <summary>Base of the actions that go from one of a set of points to another.</summary>
public abstract class PointBased : Action
{
    private const float PointSpacing = 5f;

    /// <summary>Runs rather than walks.</summary>
    public bool m_IsUrgent;

    /// <summary>Whether it goes through the points in order or picks one at random each time.</summary>
    public ET.PointOrder m_PointSequence;

    /// <summary>
    /// Takes the objects tagged <see cref="m_PointTag"/>, and not random points round where the creature starts.
    /// </summary>
    public bool m_UsePredefinedPoints;

    /// <summary>The tag of the objects whose places are its points.</summary>
    public string m_PointTag = "";
    /// <summary>How many random points it makes round where it starts.</summary>
    public int m_PointAmount;
    /// <summary>Metres round where it starts within which the random points lie.</summary>
    public int m_PointMaxRadius;

    private int m_CurrentIndex;

    public List<Vector3> PointPositions { get; private set; } = [];

    public override void OnStart(AIBrain brain)
    {
        if (!m_UsePredefinedPoints)
            PointPositions = ScriptUtilities.GetRandomPositionsAroundTransform(
                brain.Object, m_PointAmount, m_PointMaxRadius, PointSpacing);
        else if (ScriptUtilities.GetTransformsPositionsByTag(m_PointTag, out var tagged))
            PointPositions = tagged;
        else
            Log.Error($"No waypoints with tag {m_PointTag} have been setup");
    }

    public override bool CanActivate(AIBrain brain) => PointPositions.Count > 0;

    public override void Activate(AIBrain brain)
    {
        ChangePatrolPoint();
        MoveToPoint(brain, m_IsUrgent);
    }

    public override void OnUpdate(AIBrain brain) => MoveToPoint(brain, m_IsUrgent);

    public override void OnDeactivation(AIBrain brain) =>
        brain.Settings.Animation.ToggleBool(m_IsUrgent ? ANIMATOR_PARAM_RUN : ANIMATOR_PARAM_WALK, false);

    public override bool IsDone(AIBrain brain) => brain.Settings.Movement.ReachedDestination();

    protected void ChangePatrolPoint()
    {
        if (PointPositions.Count == 0)
            return;

        m_CurrentIndex = m_PointSequence == ET.PointOrder.Random
            ? Dice.Range(0, PointPositions.Count)
            : (m_CurrentIndex + 1) % PointPositions.Count;
    }

    protected void MoveToPoint(AIBrain brain, bool run)
    {
        if (PointPositions.Count > 0)
            brain.Settings.Movement.MoveTo(PointPositions[m_CurrentIndex], run);
    }
}
