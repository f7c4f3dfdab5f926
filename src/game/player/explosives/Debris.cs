namespace Corvanth;

/// <summary>A piece of wreckage that clatters when it lands hard.</summary>
public abstract class Debris : Component
{
    /// <summary>One of them is played at each hard landing.</summary>
    public List<Sound> debrisSounds = [];
    /// <summary>Plays the sound where it lands.</summary>
    public required AudioSource audioSource;

    /// <summary>Metres a second. A gentler contact is silent.</summary>
    public float loudSpeed = 50f;

    protected override void OnContact(in Contact contact)
    {
        if (contact.RelativeVelocity.Length() > loudSpeed)
            audioSource.PlayAny(debrisSounds);
    }
}
