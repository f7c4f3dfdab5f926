namespace Corvanth;

/// <summary>Adds the running shakes and the head bob to the first-person view.</summary>
public sealed class FPCameraController : MonoSingleton<FPCameraController>
{
    /// <summary>A loss of health must be greater than this to shake the view.</summary>
    private const float UnfeltDamage = 8f;

    /// <summary>The player, whose walking, running and hurts move the view.</summary>
    public required PlayerEventHandler m_Player;
    /// <summary>The bob while walking.</summary>
    public TrigonometricBob m_WalkHeadbob = new();
    /// <summary>The bob while running.</summary>
    public TrigonometricBob m_RunHeadbob = new();
    /// <summary>The shake at a hurt of more than 8 health, stronger the more it takes.</summary>
    public GenericShake m_DamageShake = new();

    private readonly List<ShakeInstance> m_ShakeInstances = [];

    public IReadOnlyList<ShakeInstance> Shakes => m_ShakeInstances;

    public ShakeInstance Shake(ShakeInstance shake)
    {
        m_ShakeInstances.Add(shake);
        return shake;
    }

    protected override void OnCreate() => m_Player.ChangeHealth.AddListener(OnChanged_Health);

    protected override void OnLateFrame()
    {
        var position = Bob(m_WalkHeadbob, m_Player.Walk) + Bob(m_RunHeadbob, m_Player.Run);
        var angles = Vector3.Zero;

        // Shakes count frames rather than time, so a pause must hold them.
        if (Clock.Delta <= 0f)
            return;

        m_ShakeInstances.RemoveAll(static shake => shake.State == ShakeState.Inactive);
        foreach (var shake in m_ShakeInstances)
        {
            position += shake.UpdateShake() * shake.PositionInfluence;
            angles += shake.UpdateShake() * shake.RotationInfluence;
        }

        Object.SetLocalPose(position, Quaternion.Euler(angles));
    }

    private Vector3 Bob(TrigonometricBob bob, Activity gait) =>
        gait.Active ? bob.CalculateBob(m_Player.Velocity.Get().Length(), Clock.Delta) : bob.Cooldown(Clock.Delta);

    private void OnChanged_Health(HealthEventData change)
    {
        if (change.Delta < -UnfeltDamage)
            m_DamageShake.Shake(-change.Delta / 100f);
    }
}
