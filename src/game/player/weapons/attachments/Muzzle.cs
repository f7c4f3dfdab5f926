namespace Quillmoor.Tallowrun;

/// <summary>A bare barrel, or what is screwed onto it.</summary>
public sealed class Muzzle : MuzzleBehaviour
{
    /// <summary>Where the flash and its light are mounted.</summary>
    public required SceneObject socket;
    /// <summary>Its picture in the weapon's panel of the HUD.</summary>
    public Picture? sprite;
    /// <summary>The shot heard through it.</summary>
    public Sound? audioClipFire;

    /// <summary>The flash, mounted at the socket.</summary>
    public Template? prefabFlashParticles;
    /// <summary>Particles of flash given off by each shot.</summary>
    public int flashParticlesCount = 5;

    /// <summary>Without one there are no particles either.</summary>
    public Template? prefabFlashLight;

    /// <summary>Seconds that the flash's light lasts.</summary>
    public float flashLightDuration;
    /// <summary>Where the light is mounted, from the socket.</summary>
    public Vector3 flashLightOffset;

    private Particles? particles;
    private Light? flashLight;

    public override SceneObject GetSocket() => socket;
    public override Picture? GetSprite() => sprite;
    public override Sound? GetAudioClipFire() => audioClipFire;
    public override Particles? GetParticlesFire() => particles;
    public override int GetParticlesFireCount() => flashParticlesCount;
    public override Light? GetFlashLight() => flashLight;
    public override float GetFlashLightDuration() => flashLightDuration;

    public override void Effect()
    {
        if (flashLight is not { } light)
            return;

        particles?.Emit(flashParticlesCount);
        light.Enabled = true;
        After(flashLightDuration, () => light.Enabled = false);
    }

    protected override void OnCreate()
    {
        particles = Mount(prefabFlashParticles, Vector3.Zero)?.Get<Particles>();
        flashLight = Mount(prefabFlashLight, flashLightOffset)?.Get<Light>();
        flashLight?.Enabled = false;
    }

    private SceneObject? Mount(Template? template, Vector3 offset)
    {
        var mounted = template?.Create(socket);
        mounted?.SetLocalPose(offset, Quaternion.Identity);
        mounted?.Layer = socket.Layer;
        return mounted;
    }
}
