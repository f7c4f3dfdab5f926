namespace Quillmoor.Tallowrun;

/// <summary>Iron sights or a scope. A scope's lens is dark until it is looked through.</summary>
public sealed class Scope : ScopeBehaviour
{
    public float multiplierMouseSensitivity = 0.8f;
    public float multiplierSpread = 0.1f;
    public Picture? sprite;
    public float swayMultiplier = 1f;

    /// <summary>Added to the weapon's aiming pose, to bring these sights to the middle of the view.</summary>
    public Vector3 offsetAimingLocation;

    public Vector3 offsetAimingRotation;
    public float fieldOfViewMultiplierAim = 0.9f;
    public float fieldOfViewMultiplierAimWeapon = 0.7f;

    /// <summary>The lens.</summary>
    public Model? meshRenderer;

    public Material? materialHidden;

    public override float GetMultiplierMouseSensitivity() => multiplierMouseSensitivity;
    public override float GetMultiplierSpread() => multiplierSpread;
    public override Vector3 GetOffsetAimingLocation() => offsetAimingLocation;
    public override Vector3 GetOffsetAimingRotation() => offsetAimingRotation;
    public override float GetFieldOfViewMultiplierAim() => fieldOfViewMultiplierAim;
    public override float GetFieldOfViewMultiplierAimWeapon() => fieldOfViewMultiplierAimWeapon;
    public override Picture? GetSprite() => sprite;
    public override float GetSwayMultiplier() => swayMultiplier;
    public override void OnAim() => meshRenderer?.RestoreMaterial();
    public override void OnAimStop() => meshRenderer?.SwapMaterial(materialHidden);

    protected override void OnCreate() => OnAimStop();
}
