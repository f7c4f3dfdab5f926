namespace Corvanth;

/// <summary>Base of the components under the interface's root.</summary>
public abstract class GUIBehaviour : Component
{
    private GUIController? m_Controller;

    public GUIController Controller => (m_Controller ??= GetInParents<GUIController>(true))!;

    public PlayerEventHandler Player => Controller?.Player!;
}
