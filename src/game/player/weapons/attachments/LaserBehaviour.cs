/*
 * Keeps switching apart from hiding, so Reapply restores the beam as last switched.
 */
namespace Quillmoor.Tallowrun;

/// <summary>A laser sight.</summary>
public abstract class LaserBehaviour : Component
{
    public abstract Picture? GetSprite();
    public abstract void Toggle();
    public abstract void Reapply();
    public abstract void Hide();
}
