namespace Corriwen.UI.Dravik;

/// <summary>A window over the menu. The mode window also starts the world that was chosen.</summary>
public sealed class ModalWindowManager : Component
{
    private const float FadeSeconds = 0.1f;

    /// <summary>Switches at once, with no cross-fade of 0.1 seconds.</summary>
    public bool sharpAnimations;

    /// <summary>The scene that <see cref="PlayMode"/> loads.</summary>
    public string Mode = "";

    /// <summary>Greyed until a world is chosen, so that it never hides the menu for nothing.</summary>
    public PushButton? playButton;

    /// <summary>Raised as the window comes in.</summary>
    public EventList OnModalWindowIn = new();
    /// <summary>Raised as the window goes out.</summary>
    public EventList OnModalWindowOut = new();

    public bool isOn { get; private set; }

    /// <summary>The page that describes the chosen world.</summary>
    public SceneObject? SelectModeObj { get; private set; }

    public void ModalWindowIn() => Switch(true, "Window In", OnModalWindowIn);

    public void ModalWindowOut() => Switch(false, "Window Out", OnModalWindowOut);

    public void setMode(string scene)
    {
        Mode = scene;
        ShowPlayable();
    }

    /// <summary>Shows the page of that name in place of the last.</summary>
    public void setSelect(string page)
    {
        SelectModeObj?.Active = false;
        SelectModeObj = Object.FindBelow(page);
        SelectModeObj?.Active = true;
    }

    public void PlayMode() => Scene.Find<GameManager>()?.loadScene(Mode);

    protected override void OnStart() => ShowPlayable();

    private void ShowPlayable() => playButton?.Interactable = Mode != "";

    private void Switch(bool on, string state, EventList told)
    {
        if (isOn == on)
            return;

        Require<Animator>().CrossFade(state, sharpAnimations ? 0f : FadeSeconds);
        told.Raise();
        isOn = on;
    }
}
