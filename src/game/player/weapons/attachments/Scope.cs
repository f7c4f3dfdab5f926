namespace Quillmoor.Tallowrun;

/// <summary>Iron sights or a scope. A scope's lens is dark until it is looked through.</summary>
public sealed class Scope : ScopeBehaviour
{
    /// <summary>What the look's sensitivity is multiplied by while aiming through it.</summary>
    public float multiplierMouseSensitivity = 0.8f;
    /// <summary>What the spread of shots is multiplied by while aiming through it.</summary>
    public float multiplierSpread = 0.1f;
    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? sprite;
    /// <summary>What the weapon's sway is multiplied by.</summary>
    public float swayMultiplier = 1f;

    /// <summary>Added to the weapon's aiming pose, to bring these sights to the middle of the view.</summary>
    public Vector3 offsetAimingLocation;

    /// <summary>Degrees added to the weapon's aiming pose, with the offset above.</summary>
    public Vector3 offsetAimingRotation;
    /// <summary>What the world's field of view is multiplied by while aiming through it.</summary>
    public float fieldOfViewMultiplierAim = 0.9f;
    /// <summary>What the arms' field of view is multiplied by while aiming through it.</summary>
    public float fieldOfViewMultiplierAimWeapon = 0.7f;

    /// <summary>The lens.</summary>
    public Model? meshRenderer;

    /// <summary>The lens's look while it is not looked through.</summary>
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
