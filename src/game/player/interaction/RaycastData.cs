using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>What the player is looking at.</summary>
public sealed class RaycastData(RayHit hit)
{
    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject GameObject { get; } = hit.Object;

    /// <summary>The nearest interactable at or above that object, unless every one on its object is switched off.</summary>
    public InteractableObject? InteractableObject { get; } = SwitchedOnAt(hit.Object.GetInParents<InteractableObject>()?.Object);

    public RayHit HitInfo { get; } = hit;

    [MemberNotNullWhen(true, nameof(InteractableObject))]
    public bool ObjectIsInteractable => InteractableObject is not null;

    /// <summary>The nearest of its type at or above the object that was hit, if that is still there.</summary>
    public T? Find<T>() where T : class => GameObject.Exists ? GameObject.GetInParents<T>() : null;

    // One object may carry two that take turns, as a pet carries the loot that it leaves when it dies.
    private static InteractableObject? SwitchedOnAt(SceneObject? holder)
    {
        foreach (var component in holder is null ? [] : holder.Components)
        {
            if (component is InteractableObject { Enabled: true } found)
                return found;
        }

        return null;
    }
}
