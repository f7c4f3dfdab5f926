namespace Corvanth;

/// <summary>The switching on and off that turns a living body into a corpse.</summary>
public static class CorpseSwitches
{
    public static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var part in objects.Where(part => part.Exists))
            part.Active = active;
    }

    public static void SetEnabled(IEnumerable<Component> components, bool enabled)
    {
        foreach (var component in components.Where(component => component.Exists))
            component.Enabled = enabled;
    }

    /// <summary>An animator is removed outright, so that nothing can set the corpse moving again.</summary>
    public static void Retire(List<Component> behaviours)
    {
        foreach (var behaviour in behaviours.Where(behaviour => behaviour.Exists))
        {
            if (behaviour is Animator)
                behaviour.Remove();
            else
                behaviour.Enabled = false;
        }
    }
}
