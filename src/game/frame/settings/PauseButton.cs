namespace Tollgarth.Vantgrove;

/// <summary>Stops and resumes game time.</summary>
public sealed class PauseButton : GUIBehaviour
{
    public required SceneObject Panel;

    public void Pause()
    {
        bool pauses = Clock.Scale > 0f;
        Clock.Scale = pauses ? 0f : 1f;
        Panel.Active = pauses;
    }

    protected override void OnStart() => Input.Action("Pause").WhenPerformed(this, Pause);
}
