namespace Corriwen.UI.Dravik;

/// <summary>Shows one panel of several, and marks its tab.</summary>
public sealed class MainPanelManager : Component
{
    public const string panelFadeIn = "Panel In", panelFadeOut = "Panel Out";
    public const string buttonFadeIn = "Normal to Pressed", buttonFadeNormal = "Pressed to Normal";

    /// <summary>The panels, each with its tab.</summary>
    public List<PanelItem> panels = [];
    /// <summary>The panel shown, counted from 0; the one shown first is set here.</summary>
    public int currentPanelIndex;

    /// <summary>The panel that was last opened by name.</summary>
    public readonly Value<int> Menu = new(0);

    public void OpenFirstTab() => Show(0);

    /// <summary>Of two panels with one name the later is opened, and an unknown name does nothing.</summary>
    public void OpenPanel(string name)
    {
        int newPanelIndex = panels.FindLastIndex(panel => panel.panelName == name);
        if (newPanelIndex < 0 || newPanelIndex == currentPanelIndex)
            return;

        Show(newPanelIndex);
        Menu.Set(newPanelIndex);
    }

    public void NextPage() => Show(Math.Min(currentPanelIndex + 1, panels.Count - 1));

    public void PrevPage() => Show(Math.Max(currentPanelIndex - 1, 0));

    protected override void OnStart() => Show(currentPanelIndex);

    private void Show(int index)
    {
        if (index != currentPanelIndex)
            panels[currentPanelIndex].Play(panelFadeOut, buttonFadeNormal);
        currentPanelIndex = index;
        panels[index].Play(panelFadeIn, buttonFadeIn);
    }

    public sealed class PanelItem
    {
        /// <summary>The name by which it is opened.</summary>
        public string panelName = "";
        /// <summary>Plays the panel's fades in and out.</summary>
        public required Animator panelObject;
        /// <summary>Plays its tab's press and release.</summary>
        public required Animator buttonObject;

        internal void Play(string panelState, string buttonState)
        {
            panelObject.Play(panelState);
            buttonObject.Play(buttonState);
        }
    }
}
