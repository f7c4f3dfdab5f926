namespace Corvanth;

/// <summary>Turns a body into its remains, for an event list to call.</summary>
public sealed class AiDeath : Component
{
    public List<SceneObject> m_ObjectsToDisable = [];
    public List<SceneObject> m_ObjectsToShow = [];
    public List<Component> m_BehavioursToDisable = [];
    public List<Collider> m_CollidersToDisable = [];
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
