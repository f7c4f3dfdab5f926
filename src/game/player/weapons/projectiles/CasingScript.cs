namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A spent casing, tumbling away from the gun. Its gun's pool throws it again once it has lain its time.</summary>
public sealed class CasingScript : PoolableObject
{
    // Newtons along its own axes, for one physics step
    public float minimumXForce;
    public float maximumXForce;
    public float minimumYForce;
    public float maximumYForce;
    public float minimumZForce;
    public float maximumZForce;

    // Torque about each axis
    public float minimumRotation;
    public float maximumRotation;

    /// <summary>Seconds from leaving the gun to being put away.</summary>
    public float despawnTime;

    /// <summary>One is played as it lands, a moment after it leaves the gun.</summary>
    public List<Sound> casingSounds = [];
    /// <summary>Plays the sound where it lies.</summary>
    public required AudioSource audioSource;

    /// <summary>Degrees a second.</summary>
    public float speed = 2500f;

    private Body _body = null!;
    private bool _hasLanded;
    private bool _hasRung;
    private float _thrownAt;
    private float _ringsAt;

    private float RandomTorque => Dice.Range(minimumRotation, maximumRotation);

    protected override void OnCreate() => _body = Require<Body>();

    /// <summary>Each time its pool brings it out at the gun's port.</summary>
    public override void OnSpawn()
    {
        (_body.Velocity, _body.Spin) = (Vector3.Zero, Vector3.Zero);
        _body.AddTorque(Object.Rotation * new Vector3(RandomTorque, RandomTorque, RandomTorque * Clock.Delta));
        _body.AddForce(Object.Rotation * new Vector3(
            Dice.Range(minimumXForce, maximumXForce),
            Dice.Range(minimumYForce, maximumYForce),
            Dice.Range(minimumZForce, maximumZForce)));

        Object.Rotation = Dice.Rotation;
        (_hasLanded, _hasRung, _thrownAt) = (false, false, Clock.Time);
        _ringsAt = _thrownAt + Dice.Range(0.25f, 0.85f);
    }

    // Timed by the step rather than by delayed calls, so that a shot makes nothing new.
    protected override void OnPhysicsStep()
    {
        if (!_hasLanded)
            Object.Turn(new Vector3(1f, -1f, 0f) * speed * Clock.Delta);
        if (!_hasRung && Clock.Time >= _ringsAt)
        {
            _hasRung = true;
            audioSource.PlayAny(casingSounds);
        }

        if (Clock.Time - _thrownAt >= despawnTime)
            Object.Active = false;
    }

    protected override void OnContact(in Contact contact) => _hasLanded = true;
}
