namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A spent casing, tumbling away from the gun.</summary>
public sealed class CasingScript : Component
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

    public float despawnTime;
    public List<Sound> casingSounds = [];
    public required AudioSource audioSource;

    /// <summary>Degrees a second.</summary>
    public float speed = 2500f;

    private bool _hasLanded;

    private float RandomTorque => Dice.Range(minimumRotation, maximumRotation);

    protected override void OnCreate()
    {
        var body = Require<Body>();
        body.AddTorque(Object.Rotation * new Vector3(RandomTorque, RandomTorque, RandomTorque * Clock.Delta));
        body.AddForce(Object.Rotation * new Vector3(
            Dice.Range(minimumXForce, maximumXForce),
            Dice.Range(minimumYForce, maximumYForce),
            Dice.Range(minimumZForce, maximumZForce)));
    }

    protected override void OnStart()
    {
        Object.Remove(despawnTime);
        Object.Rotation = Dice.Rotation;
        After(Dice.Range(0.25f, 0.85f), () => audioSource.PlayAny(casingSounds));
    }

    protected override void OnPhysicsStep()
    {
        if (!_hasLanded)
            Object.Turn(new Vector3(1f, -1f, 0f) * speed * Clock.Delta);
    }

    protected override void OnContact(in Contact contact) => _hasLanded = true;
}
