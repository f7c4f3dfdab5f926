namespace Quillmoor.Tallowrun;

/// <summary>A laser sight, whose beam is stretched to end on whatever it points at.</summary>
public sealed class Laser : LaserBehaviour
{
    /// <summary>The beam's model is a fifth of a metre long.</summary>
    private const float ScalePerMetre = 5f;

    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? sprite;
    /// <summary>Whether the beam is on; the player switches it.</summary>
    public bool active;
    /// <summary>Played as it is switched.</summary>
    public SoundPlayer toggleAudioSettings = new();

    /// <summary>The beam. It is its parent that is stretched.</summary>
    public required SceneObject laserTransform;

    /// <summary>The beam's thickness, as a multiple of its model's.</summary>
    public float beamThickness = 1.2f;
    /// <summary>Metres of the beam when it meets nothing.</summary>
    public float beamMaxDistance = 500f;

    /// <summary>What stops the beam.</summary>
    public LayerMask mask = LayerMask.All;

    public override Picture? GetSprite() => sprite;
    public override void Reapply() => laserTransform.Active = active;
    public override void Hide() => laserTransform.Active = false;

    public override void Toggle()
    {
        active = !active;
        Reapply();
        toggleAudioSettings.Play2D();
    }

    protected override void OnEnable() => Reapply();

    protected override void OnFrame()
    {
        if (!active)
            return;

        var beamParent = laserTransform.Parent!;
        var beam = new Ray(laserTransform.Position, beamParent.Forward);
        bool lands = Physics.CastRay(beam, beamMaxDistance, out var hit, mask, ignoring: Object.Root);
        beamParent.LocalScale = new Vector3(beamThickness, beamThickness, lands ? hit.Distance * ScalePerMetre : beamMaxDistance);
    }
}
