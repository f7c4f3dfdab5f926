namespace Corriwen.UI.Dravik;

/// <summary>Ends the program.</summary>
public sealed class ExitToSystem : Component
{
    public void ExitGame() => Engine.Quit();
}
