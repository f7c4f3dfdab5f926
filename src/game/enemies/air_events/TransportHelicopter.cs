namespace Corvanth;

/// <summary>Flies straight to a landing point, sets down its soldiers one by one, and flies back.</summary>
public sealed class TransportHelicopter : Component
{
    private const float FinalApproach = 5f;
    private const float LandedWithin = 1f;
    private const float SecondsToLeave = 20f;

    /// <summary>It stays where it is while this is none.</summary>
    public SceneObject? Target;

    /// <summary>It covers about a tenth of the square of this in metres a second.</summary>
    public float Speed = 20f;

    /// <summary>How fast it turns to its target, as the share of the turn made in a second.</summary>
    public float FaceSpeed = 0.1f;
    /// <summary>Where it flies back to once its soldiers are down.</summary>
    public SceneObject? StartPoint;
    /// <summary>Each soldier is drawn from these.</summary>
    public List<Template> AI = [];
    /// <summary>Where the soldiers are set down.</summary>
    public required SceneObject SpawnPoint;

    /// <summary>At least one is always set down.</summary>
    public int AICount;

    /// <summary>What the soldiers are sent to look at.</summary>
    public SceneObject? AICheckPoint;

    public readonly Value<bool> isDown = new(false);

    protected override void OnStart() => isDown.AddChangeListener(() => Run(SpawnAI()));

    protected override void OnFrame()
    {
        if (!Target.Exists)
            return;

        Vector3 way = Target.Position - Object.Position;
        float distance = way.Length();
        Object.Position += (distance >= FinalApproach ? way.ClampLength(0.1f) * Speed : way) * Flight.Step(Speed);
        if (distance <= LandedWithin)
            isDown.Set(true);
        Flight.FaceTarget(Object, Target.Position, FaceSpeed);
    }

    private IEnumerable<Wait> SpawnAI()
    {
        for (int count = 0; count < Math.Max(AICount, 1) && AI.Count > 0; count++)
        {
            if (count > 0)
                yield return Wait.Seconds(1f);

            SceneObject agent = Dice.Pick(AI).Create(SpawnPoint.Position, Quaternion.Euler(0f, Dice.Range(-360f, 360f), 0f));
            yield return Wait.Seconds(0.5f);
            if (agent.Exists && AICheckPoint.Exists)
                SendTo(agent, AICheckPoint.Position);
        }

        Target = StartPoint;
        Object.Remove(SecondsToLeave);
    }

    private static void SendTo(SceneObject agent, Vector3 place) => agent.Get<TrevaskAI>()?.Distract(place, playAudio: true);
}
