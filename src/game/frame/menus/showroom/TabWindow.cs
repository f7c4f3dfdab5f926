namespace Corvanth;

/// <summary>The pages of a set of tabs.</summary>
public sealed class TabWindow : Component
{
    /// <summary>The pages.</summary>
    public List<SceneObject> TabList = [];
}
