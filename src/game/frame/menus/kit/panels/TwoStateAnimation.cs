namespace Corriwen.UI.Dravik;

/// <summary>Plays one animation state to open and another to close.</summary>
public abstract class TwoStateAnimation(string opening, string closing) : Component
{
    public bool IsOpen { get; private set; }

    public void Toggle() => SetOpen(!IsOpen);

    public void SetOpen(bool open)
    {
        if (open == IsOpen)
            return;

        IsOpen = open;
        Require<Animator>().Play(open ? opening : closing);
    }
}
