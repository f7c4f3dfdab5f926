namespace Quillmoor.Tallowrun.Legacy;

/// <summary>What a projectile leaves where it struck.</summary>
public sealed class ImpactScript : Component
{
    public float despawnTimer;

    /// <summary>The tag, or the surface, that it is for.</summary>
    public string tag = "";

    public List<Sound> impactSounds = [];
    public required AudioSource audioSource;

    protected override void OnStart()
    {
        Object.Remove(despawnTimer);
        audioSource.PlayAny(impactSounds);
    }
}
