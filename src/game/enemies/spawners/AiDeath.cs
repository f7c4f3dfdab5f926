namespace Corvanth;

/// <summary>Turns a body into its remains, for an event list to call.</summary>
public sealed class AiDeath : Component
{
    /// <summary>Hidden at death.</summary>
    public List<SceneObject> m_ObjectsToDisable = [];
    /// <summary>Shown at death.</summary>
    public List<SceneObject> m_ObjectsToShow = [];
    /// <summary>Switched off at death; an animator is removed.</summary>
    public List<Component> m_BehavioursToDisable = [];
    /// <summary>Switched off at death.</summary>
    public List<Collider> m_CollidersToDisable = [];
    /// <summary>Switched on at death, such as those of the remains.</summary>
    public List<Collider> m_CollidersToShow = [];

    public void Death()
    {
        CorpseSwitches.SetActive(m_ObjectsToDisable, false);
        CorpseSwitches.SetActive(m_ObjectsToShow, true);
        CorpseSwitches.Retire(m_BehavioursToDisable);
        CorpseSwitches.SetEnabled(m_CollidersToShow, true);
        CorpseSwitches.SetEnabled(m_CollidersToDisable, false);
        Object.Layer = Layer.Named("Default");
    }
}
