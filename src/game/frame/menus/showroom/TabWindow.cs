namespace Corvanth;

/// <summary>The pages of a set of tabs.</summary>
public sealed class TabWindow : Component
{
    public List<SceneObject> TabList = [];
}
