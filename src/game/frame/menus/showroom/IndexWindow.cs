namespace Corvanth;

/// <summary>A tab that shows its page and hides the others.</summary>
public sealed class IndexWindow : Component
{
    /// <summary>The page that it shows.</summary>
    public required SceneObject TabWindows;
    /// <summary>The pages that it hides first.</summary>
    public required TabWindow TabList;

    public void Click()
    {
        foreach (SceneObject page in TabList.TabList)
            page.Active = false;
        TabWindows.Active = true;
    }
}
