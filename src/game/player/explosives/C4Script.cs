namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A planted charge. It falls if what it sticks to goes, and leaves the harm to its explosion.</summary>
public sealed class C4Script : Component
{
    /// <summary>Metres within which there must be something to stick to.</summary>
    private const float Reach = 0.2f;

    /// <summary>Seconds from being planted to going off.</summary>
    public float grenadeTimer = 5f;
    /// <summary>Made where it goes off, facing the way it faced.</summary>
    public Template? explosionPrefab;
    /// <summary>Its beeping, started as it is planted.</summary>
    public AudioSource? impactSound;

    /// <summary>Seconds that it outlasts its explosion.</summary>
    public int Destroy_Timer;

    /// <summary>What it can stick to.</summary>
    public LayerMask Mask;

    private Body? _body;

    protected override void OnCreate() => _body = Get<Body>();

    protected override void OnStart()
    {
        After(grenadeTimer, Explode);
        impactSound?.Play();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is { Kinematic: true } body && !Physics.AnyInSphere(Object.Position, Reach, Mask))
            body.Kinematic = false;
    }

    private void Explode()
    {
        explosionPrefab?.Create(Object.Position, Quaternion.LookRotation(Object.Forward));
        Object.Remove(Destroy_Timer);
    }
}
