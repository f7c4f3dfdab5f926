namespace Tollgarth.Vantgrove;

/// <summary>Stops and resumes game time.</summary>
public sealed class PauseButton : GUIBehaviour
{
    /// <summary>Shown while game time stands still.</summary>
    public required SceneObject Panel;

    /// <summary>Played as the pause window opens, and as it closes.</summary>
    public SoundPlayer openSound = new();

    /// <inheritdoc cref="openSound"/>
    public SoundPlayer closeSound = new();

    public void Pause()
    {
        bool pauses = Clock.Scale > 0f;
        Clock.Scale = pauses ? 0f : 1f;
        Panel.Active = pauses;
        (pauses ? openSound : closeSound).Play2D();
    }

    /// <summary>Lets the game run again, if it stands paused.</summary>
    public void Resume()
    {
        if (Clock.Scale == 0f)
            Pause();
    }

    protected override void OnStart() => Input.Action("Pause").WhenPerformed(this, Pause);
}
