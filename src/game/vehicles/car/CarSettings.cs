namespace Corvanth;

// How a breakable car is set up. Torques are in newton metres and angles in degrees.

public sealed class MenuVitals
{
    /// <summary>The speed figure: three times the metres a second, either way.</summary>
    public float Speed = 100f;

    public Particles? m_Smoke;
}

public sealed class MenuCollision
{
    public bool enableCollisionDamage = true;

    /// <summary>The wheels can break off once the body's parts have.</summary>
    public bool damageWheels = true;

    /// <summary>The least sum of the impulse's components that makes a hard impact.</summary>
    public float impactThreshold = 2000f;

    public float forceOnCollisionObjects = 25f;
    public float massCollisionObjects = 100f;

    /// <summary>The parts that can still break off.</summary>
    public List<SceneObject> collisionObjects = [];

    public List<SceneObject> notCollisionObjects = [];
}

public sealed class MenuControls
{
    /// <summary>Follows the player's movement input, in place of the five driving keys.</summary>
    public bool useInputAxes;

    public Key keyForward = Key.W, keyReverse = Key.S, keyBrake = Key.Space, keyLeft = Key.A, keyRight = Key.D;
    public InputAction? keyReset, keyIndicatorLights, keyLights, keyHorn;
    public InputAction[] keyCustomLights = [], keyCustomFlashingLights = [], keyCustomSound = [];
}

public sealed class MenuEngine
{
    /// <summary>Metres a second, forwards only.</summary>
    public float topSpeed = 50f;

    public float maxTorque = 200f;
    public float brakeTorque = 2200f;
}

public sealed class MenuSteering
{
    public bool enableEasing = true;
    public float maxSteerAngle = 40f;
    public float steeringwheelMaxStop = 50f;
    public float steeringSpeed = 1f;
    public SceneObject? steeringWheel;
    public List<SceneObject> additionalSteeringObjects = [];

    /// <summary>For each of those; 0 turns it as far as the steering wheel.</summary>
    public float[] maxStopAdditionalObjects = [];

    public Vector3[] rotationAxesAdditionalObjects = [];
}

public sealed class MenuVehicle
{
    public float vehicleMass = 1000f;
    public float vehicleDrag = 0.1f;
    public Vector3 centerOfMassOffset;

    /// <summary>Metres that a reset lifts it.</summary>
    public float dropHeight = 1f;
}

public sealed class MenuWheels
{
    public float suspensionHeight;
    public float suspensionSpring = 35000f, suspensionDamper = 4500f;
    public SlipCurve forwardFriction = new(0.4f, 1f, 0.8f, 0.5f);
    public SlipCurve sidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>Front wheels steer, rear wheels drive, and passive wheels only roll.</summary>
    public List<SceneObject> frontWheels = [], rearWheels = [], passiveWheels = [];
}
