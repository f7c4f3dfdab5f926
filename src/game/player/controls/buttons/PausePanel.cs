using Tollgarth.Vantgrove;

namespace Corvanth;

/// <summary>Covers the paused game. A press anywhere on it lets the game run again.</summary>
public sealed class PausePanel : Component, IPressable
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (GetInParents<PauseButton>() is { } pause)
            pause.Resume();
        Object.Active = false;
        Clock.Scale = 1f;
    }

    public void OnPointerUp(PointerEvent pointer) { }
}
