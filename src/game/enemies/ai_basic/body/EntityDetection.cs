namespace Corvanth.AI;

/// <summary>A creature's senses, and the targets that it holds. While it holds one it looks for no other.</summary>
public sealed class EntityDetection
{
    /// <summary>Metres that it closes to when something stands between it and its target.</summary>
    private const float BlindStoppingDistance = 2f;

    /// <summary>The least seconds between searches. At 0 it is blind.</summary>
    public float m_TargetSearchDelay;

    /// <summary>Where it looks from and which way; with none, its body.</summary>
    public SceneObject? m_Eyes;

    /// <summary>Degrees from one edge of its view to the other.</summary>
    public int m_ViewAngle = 120;

    /// <summary>Metres that it sees, and beyond which a fleeing creature lets go of a target.</summary>
    public int m_ViewRadius = 3;

    /// <summary>Must find a collider on the very object that has the target's hub.</summary>
    public LayerMask m_SpotMask;

    /// <summary>What blocks its sight.</summary>
    public LayerMask m_ObstacleMask;

    private readonly List<SceneObject> m_VisibleTargets = [];
    private readonly List<SceneObject> m_StillInRangeTargets = [];
    private readonly Collider[] _inRange = new Collider[16];
    private SceneObject m_Transform = null!;
    private float m_LastTargetFindTime;

    /// <summary>The target that it chases or last chased, which its blow is dealt to.</summary>
    public SceneObject? LastChasedTarget { get; set; }

    /// <summary>Something stood between it and the chased target when it last looked.</summary>
    public bool IsOcc { get; private set; }

    public IReadOnlyList<SceneObject> VisibleTargets => m_VisibleTargets;

    public IReadOnlyList<SceneObject> StillInRangeTargets => m_StillInRangeTargets;

    public void Initialize(SceneObject body) => m_Transform = body;

    public void Update(AIBrain brain)
    {
        if (LastChasedTarget.Exists)
        {
            IsOcc = IsOccluded(m_Transform, LastChasedTarget);
            brain.Settings.Movement.Agent.stoppingDistance = IsOcc ? BlindStoppingDistance : brain.Settings.m_MaxAttackDistance;
        }

        if (m_TargetSearchDelay == 0f || HasTarget() || Clock.Time - m_LastTargetFindTime < m_TargetSearchDelay)
            return;

        Search();
        m_LastTargetFindTime = Clock.Time;
        StateData.OverrideValue(HelpStrings.AI.IS_PLAYER_IN_SIGHT, HasTarget(), brain.WorldState);
    }

    public bool HasTarget()
    {
        m_VisibleTargets.RemoveAll(static target => !target.Exists);
        m_StillInRangeTargets.RemoveAll(static target => !target.Exists);
        return m_StillInRangeTargets.Count > 0;
    }

    public SceneObject? GetRandomTarget() => HasTarget() ? Dice.Pick(m_StillInRangeTargets) : null;

    public void Hold(SceneObject? target)
    {
        if (!target.Exists || m_StillInRangeTargets.Contains(target))
            return;

        m_VisibleTargets.Add(target);
        m_StillInRangeTargets.Add(target);
    }

    public void Drop(SceneObject target)
    {
        m_VisibleTargets.Remove(target);
        m_StillInRangeTargets.Remove(target);
    }

    /// <summary>Lets go of targets that have left its senses. Only a flight does it, since nothing else ends one.</summary>
    public void DropDistantTargets()
    {
        for (int i = m_StillInRangeTargets.Count - 1; i >= 0; i--)
        {
            if (Vector3.Distance(m_StillInRangeTargets[i].Position, m_Transform.Position) > m_ViewRadius)
                Drop(m_StillInRangeTargets[i]);
        }
    }

    // A turret is itself on an obstacle's layer, and must not hide behind its own body.
    public bool IsOccluded(SceneObject from, SceneObject to) =>
        Physics.CastLine(from.Position + Vector3.Up, to.Position + Vector3.Up, out _, m_ObstacleMask, ignoring: to);

    private void Search()
    {
        int count = Physics.OverlapSphere(m_Transform.Position, m_ViewRadius, _inRange, m_SpotMask);
        foreach (var collider in _inRange.AsSpan(0, count))
        {
            if (collider.Get<EntityEventHandler>() is not null && Sees(collider.Object.Position + Vector3.Up))
                Hold(collider.Object);
        }
    }

    private bool Sees(Vector3 point)
    {
        var eyes = m_Eyes ?? m_Transform;
        return Vector3.Angle(point - eyes.Position, eyes.Forward) < m_ViewAngle / 2
            && !Physics.CastLine(eyes.Position, point, out _, m_ObstacleMask);
    }
}
