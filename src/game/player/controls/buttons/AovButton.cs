namespace Corvanth;

/// <summary>Switches the vehicle camera between its near and its far view.</summary>
public sealed class AovButton : GUIBehaviour
{
    public void ChangeAov() => Player.AOV.Set(!Player.AOV.Get());
}
