using Quillmoor.Tallowrun;

namespace Corvanth;

/// <summary>Leans to one side until it is pressed again.</summary>
public sealed class LeanButton : GUIBehaviour
{
    /// <summary>-1 leans left and 1 right.</summary>
    public float value;

    /// <summary>The button's colour while it leans the player its way.</summary>
    public Colour SelectedColor;

    private bool isOn;

    protected override void OnStart()
    {
        var leaning = Player.GetInChildren<LeaningInput>(true)!;
        var image = Require<Image>();
        Colour defColor = image.Colour;

        Require<PushButton>().onClick.Add(() => Toggle(leaning));
        leaning.leaningInput.AddChangeListener(() => image.Colour = leaning.leaningInput.Is(value) ? SelectedColor : defColor);
        Player.Driving.AddChangeListener(() => Object.Active = !Player.Driving.Get());
    }

    private void Toggle(LeaningInput leaning)
    {
        isOn = !isOn;
        leaning.LeanInt(isOn ? value : 0f);
    }
}
