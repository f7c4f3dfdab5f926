namespace Quillmoor.Tallowrun;

/// <summary>Sights of any kind: what aiming does to the view, the spread and the pose.</summary>
public abstract class ScopeBehaviour : Component
{
    public abstract float GetMultiplierMouseSensitivity();
    public abstract float GetMultiplierSpread();
    public abstract Vector3 GetOffsetAimingLocation();
    public abstract Vector3 GetOffsetAimingRotation();
    public abstract float GetFieldOfViewMultiplierAim();
    public abstract float GetFieldOfViewMultiplierAimWeapon();
    public abstract Picture? GetSprite();
    public abstract float GetSwayMultiplier();
    public abstract void OnAim();
    public abstract void OnAimStop();
}
