namespace Quillmoor.Tallowrun.Legacy;

/// <summary>What a projectile leaves where it struck.</summary>
public sealed class ImpactScript : PoolableObject
{
    /// <summary>Seconds that the mark lasts.</summary>
    public float despawnTimer;

    /// <summary>The tag, or the surface, that it is for.</summary>
    public string tag = "";

    /// <summary>One of them is played as it appears.</summary>
    public List<Sound> impactSounds = [];
    /// <summary>Plays the sound at the mark.</summary>
    public required AudioSource audioSource;

    private bool _isShown;

    protected override void OnStart()
    {
        if (!_isShown)
            Show();
    }

    /// <summary>Sounds and starts its time, for a mark that was taken from the shelves; any other shows itself.</summary>
    public void Show()
    {
        _isShown = true;
        Engine.Get<Shelves>().PutBack(Object, despawnTimer);
        audioSource.PlayAny(impactSounds);
    }

    public override void OnDespawn() => _isShown = false;
}
