using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>What the player is looking at.</summary>
public sealed class RaycastData(RayHit hit)
{
    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject GameObject { get; } = hit.Object;

    /// <summary>The nearest interactable at or above that object, unless it is switched off.</summary>
    public InteractableObject? InteractableObject { get; } =
        hit.Object.GetInParents<InteractableObject>() is { Enabled: true } found ? found : null;

    public RayHit HitInfo { get; } = hit;

    [MemberNotNullWhen(true, nameof(InteractableObject))]
    public bool ObjectIsInteractable => InteractableObject is not null;

    /// <summary>The nearest of its type at or above the object that was hit, if that is still there.</summary>
    public T? Find<T>() where T : class => GameObject.Exists ? GameObject.GetInParents<T>() : null;
}
