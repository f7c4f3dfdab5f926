namespace Corvanth;

/// <summary>A tab that shows its page and hides the others.</summary>
public sealed class IndexWindow : Component
{
    public required SceneObject TabWindows;
    public required TabWindow TabList;

    public void Click()
    {
        foreach (SceneObject page in TabList.TabList)
            page.Active = false;
        TabWindows.Active = true;
    }
}
