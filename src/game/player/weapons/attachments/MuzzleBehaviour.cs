namespace Quillmoor.Tallowrun;

/// <summary>The end of a barrel, which gives a shot its sound and its flash.</summary>
public abstract class MuzzleBehaviour : Component
{
    public abstract SceneObject GetSocket();
    public abstract Picture? GetSprite();
    public abstract Sound? GetAudioClipFire();
    public abstract Particles? GetParticlesFire();
    public abstract int GetParticlesFireCount();
    public abstract Light? GetFlashLight();
    public abstract float GetFlashLightDuration();

    /// <summary>Flashes for one shot.</summary>
    public abstract void Effect();
}
