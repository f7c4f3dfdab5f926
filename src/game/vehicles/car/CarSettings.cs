namespace Corvanth;

// How a breakable car is set up. Torques are in newton metres and angles in degrees.

public sealed class MenuVitals
{
    /// <summary>The speed figure: three times the metres a second, either way.</summary>
    public float Speed = 100f;

    /// <summary>Smokes while the engine is badly damaged.</summary>
    public Particles? m_Smoke;
}

public sealed class MenuCollision
{
    /// <summary>Whether hard impacts break parts off.</summary>
    public bool enableCollisionDamage = true;

    /// <summary>The wheels can break off once the body's parts have.</summary>
    public bool damageWheels = true;

    /// <summary>The least sum of the impulse's components that makes a hard impact.</summary>
    public float impactThreshold = 2000f;

    /// <summary>How hard a broken part is thrown, as a share of the impact's impulse, scaled by the car's mass over the part's.</summary>
    public float forceOnCollisionObjects = 25f;
    /// <summary>Kilograms of a part that breaks off.</summary>
    public float massCollisionObjects = 100f;

    /// <summary>The parts that can still break off.</summary>
    public List<SceneObject> collisionObjects = [];

    /// <summary>Parts that never break off, and what hangs below them.</summary>
    public List<SceneObject> notCollisionObjects = [];
}

public sealed class MenuControls
{
    /// <summary>Follows the player's movement input, in place of the five driving keys.</summary>
    public bool useInputAxes;

    // The five driving keys, and the actions for a reset, the indicators, the lights, the horn, and each custom light, flashing light and sound
    public Key keyForward = Key.W, keyReverse = Key.S, keyBrake = Key.Space, keyLeft = Key.A, keyRight = Key.D;
    public InputAction? keyReset, keyIndicatorLights, keyLights, keyHorn;
    public InputAction[] keyCustomLights = [], keyCustomFlashingLights = [], keyCustomSound = [];
}

public sealed class MenuEngine
{
    /// <summary>Metres a second, forwards only.</summary>
    public float topSpeed = 50f;

    /// <summary>Newton metres that the engine gives each rear wheel at full throttle.</summary>
    public float maxTorque = 200f;
    /// <summary>Newton metres of each wheel's brake at full brake.</summary>
    public float brakeTorque = 2200f;
}

public sealed class MenuSteering
{
    /// <summary>Whether the steering eases towards the wheel that is asked for; else it turns at a steady rate.</summary>
    public bool enableEasing = true;
    /// <summary>Degrees that the front wheels turn at full lock.</summary>
    public float maxSteerAngle = 40f;
    /// <summary>Degrees that the steering wheel turns at full lock.</summary>
    public float steeringwheelMaxStop = 50f;
    /// <summary>How fast the steering follows the keys.</summary>
    public float steeringSpeed = 1f;
    /// <summary>Turned with the steering; a part named "steeringWheel" or "handlebars" serves when none is given.</summary>
    public SceneObject? steeringWheel;
    /// <summary>More parts that turn with the steering, such as handlebars.</summary>
    public List<SceneObject> additionalSteeringObjects = [];

    /// <summary>For each of those; 0 turns it as far as the steering wheel.</summary>
    public float[] maxStopAdditionalObjects = [];

    /// <summary>The axis of each of those.</summary>
    public Vector3[] rotationAxesAdditionalObjects = [];
}

public sealed class MenuVehicle
{
    /// <summary>Kilograms.</summary>
    public float vehicleMass = 1000f;
    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float vehicleDrag = 0.1f;
    /// <summary>Metres from the body's own centre of mass to where it balances; lower makes it harder to roll.</summary>
    public Vector3 centerOfMassOffset;

    /// <summary>Metres that a reset lifts it.</summary>
    public float dropHeight = 1f;
}

public sealed class MenuWheels
{
    /// <summary>Metres of each wheel's travel; at least a tenth of the wheel's size.</summary>
    public float suspensionHeight;
    // Newtons a metre of the suspension's spring, and newton seconds a metre of its damper
    public float suspensionSpring = 35000f, suspensionDamper = 4500f;
    // The grip of each wheel along its way and across it, by how far it slips
    public SlipCurve forwardFriction = new(0.4f, 1f, 0.8f, 0.5f);
    public SlipCurve sidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>Front wheels steer, rear wheels drive, and passive wheels only roll.</summary>
    public List<SceneObject> frontWheels = [], rearWheels = [], passiveWheels = [];
}
