namespace Corriwen.UI.Dravik;

/// <summary>A control that reads its stored choice when it is created, so that it can be applied in any order at start.</summary>
public abstract class SettingWidget : Component
{
    /// <summary>Raises the event of the present choice.</summary>
    public abstract void Apply();
}
