namespace Corvanth.Platform;

/// <summary>Something that happens whenever an animation state is entered. Animators that share a controller share it.</summary>
public abstract class StateEntryBehaviour
{
    public abstract void OnEnter(Animator animator);
}
