namespace Corvanth;

/// <summary>Base of the managers of which a scene has one.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static T? m_Instance;

    /// <summary>The scene's manager. Code that can run in a scene without one tests <c>Instance.Exists</c>.</summary>
    public static T Instance => (m_Instance.Exists ? m_Instance : m_Instance = Scene.Find<T>())!;

    // A manager kept here after its scene has closed would keep the whole of that scene alive with it.
    protected override void OnRemove()
    {
        if (ReferenceEquals(m_Instance, this))
            m_Instance = null;
    }
}
