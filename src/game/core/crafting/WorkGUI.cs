namespace Corvanth;

/// <summary>Lets a button turn the inventory screen to its crafting tab.</summary>
public sealed class WorkGUI : Component
{
    public required TopMenu Menu;

    public void CreateMenu() => Menu.OnCreateTextClick();
}
