namespace Quillmoor.Tallowrun.Legacy;

/// <summary>What a projectile leaves where it struck.</summary>
public sealed class ImpactScript : Component
{
    /// <summary>Seconds that the mark lasts.</summary>
    public float despawnTimer;

    /// <summary>The tag, or the surface, that it is for.</summary>
    public string tag = "";

    /// <summary>One of them is played as it appears.</summary>
    public List<Sound> impactSounds = [];
    /// <summary>Plays the sound at the mark.</summary>
    public required AudioSource audioSource;

    protected override void OnStart()
    {
        Object.Remove(despawnTimer);
        audioSource.PlayAny(impactSounds);
    }
}
