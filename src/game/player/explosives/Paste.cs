namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A sticky charge in flight. It bounces off the living and plants itself on anything else.</summary>
public sealed class Paste : Component
{
    /// <summary>The planted charge, created where it strikes, facing out of the surface.</summary>
    public required Template charge;

    // Newtons, for one physics step
    public float minimumForce = 1500f;
    public float maximumForce = 2500f;

    /// <summary>Heard at each strike.</summary>
    public AudioSource? Source;

    private bool last;

    protected override void OnStart() => Require<Body>().AddForce(Object.Forward * Dice.Range(minimumForce, maximumForce));

    protected override void OnContact(in Contact contact)
    {
        if (last)
            return;

        Source?.Play();
        var struck = contact.Other.Object;
        if (struck.Get<Paste>() is not null || struck.Tag == "Player" || struck.Layer == Layer.Named("Ai"))
            return;

        last = true;
        charge.Create(Object.Position, Quaternion.LookRotation(contact.Normal));
        Object.Remove();
    }
}
