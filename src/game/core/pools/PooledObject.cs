namespace Corvanth;

/// <summary>A short-lived effect that can end itself after a time.</summary>
public sealed class PooledObject : Component
{
    /// <summary>Whether it ends itself once the timer has run; else whoever used it ends it.</summary>
    public bool m_ReleaseOnTimer;

    /// <summary>Seconds.</summary>
    public float m_ReleaseTimer;

    public readonly Message<PooledObject> Released = new();

    protected override void OnCreate() => RestartTimer();

    /// <summary>Shows it afresh. Its particles start again as it is switched on.</summary>
    public void OnUse(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        Object.Active = false;
        if (parent is not null)
            Object.SetParent(parent);
        Object.SetPose(position, rotation);
        Object.Active = true;
        RestartTimer();
    }

    public void OnRelease()
    {
        Object.Active = false;
        Object.Remove();
        Released.Send(this);
    }

    private void RestartTimer()
    {
        CancelCalls();
        if (m_ReleaseOnTimer)
            After(m_ReleaseTimer, OnRelease);
    }
}
