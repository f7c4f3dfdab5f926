namespace Corvanth;

/// <summary>Puts away objects that have to begin active.</summary>
public sealed class DisableAtStart : Component
{
    /// <summary>Switched off when it starts.</summary>
    public SceneObject[] m_Objects = [];

    protected override void OnStart()
    {
        foreach (var hidden in m_Objects)
            hidden.Active = false;
    }
}
