namespace Corvanth;

/// <summary>Lets a button turn the inventory screen to its crafting tab.</summary>
public sealed class WorkGUI : Component
{
    /// <summary>The inventory screen's row of tabs.</summary>
    public required TopMenu Menu;

    public void CreateMenu() => Menu.OnCreateTextClick();
}
