namespace Corvanth;

// How the head opens, swings, tracks and closes.
public sealed partial class Turret
{
    private const float SwingSeconds = 5f;
    private const float IdleViewAngle = 180f;
    private const float AlertViewAngle = 360f;

    /// <summary>Degrees from its goal at which the head has arrived.</summary>
    private const float Arrived = 0.5f;

    private static readonly Vector3 LaserOn = new(50f, 3f, 3f);
    private static readonly Vector3 LaserOff = new(0f, 3f, 3f);

    /// <summary>The head.</summary>
    public required SceneObject TurretBody;

    /// <summary>A beam along its own x axis.</summary>
    public required SceneObject Laser;

    // The head's local rotations when it is shut down and when it has opened; the idle swing starts from the open one
    public Quaternion m_ClosedRotation = Quaternion.Identity;
    public Quaternion m_OpenRotation = Quaternion.Identity;

    // The two ends of the idle swing
    public Quaternion m_MinRotation = Quaternion.Identity;
    public Quaternion m_MaxRotation = Quaternion.Identity;

    // How fast it turns while opening or closing, tracking and idle, as the share of the way covered in a second
    public float m_AnimationSpeed = 1f;
    public float m_Speed = 10f;
    public float m_DSpeed = 0.1f;

    /// <summary>Seconds between two looks at where the target is.</summary>
    public float m_CheckTime = 0.03f;

    /// <summary>The local pose that the head is turning to, if any.</summary>
    private Quaternion? tRotation;

    private float m_MoveSpeed;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (tRotation is not { } goal)
            return;

        TurretBody.LocalRotation = Quaternion.Slerp(TurretBody.LocalRotation, goal, Math.Min(m_MoveSpeed * Clock.Delta, 1f));
        if (Quaternion.Angle(TurretBody.LocalRotation, goal) < Arrived)
            tRotation = null;
    }

    protected override void Open()
    {
        base.Open();
        Laser.LocalScale = LaserOn;
        (tRotation, m_MoveSpeed) = (m_OpenRotation, m_AnimationSpeed);
        Run(Swing());
        Run(Track());
    }

    protected override void Close()
    {
        base.Close();
        StopRoutines();
        Laser.LocalScale = LaserOff;
        (tRotation, m_MoveSpeed) = (m_ClosedRotation, m_AnimationSpeed);
    }

    private IEnumerable<Wait> Swing()
    {
        for (bool toMin = true; ; toMin = !toMin)
        {
            yield return Wait.Seconds(SwingSeconds);
            if (!m_Tagert.Exists)
                (tRotation, m_MoveSpeed) = (toMin ? m_MinRotation : m_MaxRotation, m_DSpeed);
        }
    }

    private IEnumerable<Wait> Track()
    {
        while (true)
        {
            m_ViewAngle = m_Tagert.Exists ? AlertViewAngle : IdleViewAngle;
            if (m_Tagert.Exists)
                Follow(m_Tagert);
            yield return Wait.Seconds(m_CheckTime);
        }
    }

    private void Follow(SceneObject target)
    {
        var aim = Quaternion.LookRotation(target.Position + m_Shifting - TurretBody.Position);
        (tRotation, m_MoveSpeed) = (Quaternion.Inverse(TurretBody.Parent!.Rotation) * aim, m_Speed);
        if (Vector3.Distance(target.Position, Object.Position) > m_ViewRadius)
            m_Tagert = null;
    }
}
