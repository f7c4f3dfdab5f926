/*
 * Sorts the car's parts by name when it is created, gives every wheel picture a rolling wheel,
 * breaks parts off in hard impacts and puts them back on a reset. detectVehicleObjects fills the
 * lists of wheels and breakable parts, and createWheelColliders then builds _corners from the
 * wheel lists. OnContact leads to BreakOffOnePart, which moves one part from
 * collision.collisionObjects to detachedCollisionObjects and lets Fling throw it. ResetCar moves
 * them all back, so the two lists must change together.
 */
namespace Corvanth;

/// <summary>One wheel of a breakable car: its picture, what it rolls on, and the mark it leaves.</summary>
public sealed record CarCorner(SceneObject Mesh, Wheel Wheel, Trail Skid)
{
    /// <summary>
    /// Fling clears the parent, so a wheel picture without one has broken off; it then leaves no
    /// marks and no longer follows its hub.
    /// </summary>
    public bool IsAttached => Mesh.Parent is not null;
}

// Finding the parts, losing them and putting them back.
public sealed partial class TorvaleController
{
    /// <summary>
    /// Wheel radius as a share of the length of the mesh's extents: extents of 0.1, 0.35 and 0.35
    /// have a length of about 0.505, which gives a radius of about 0.34.
    /// </summary>
    private const float RadiusPerExtent = 0.68f;
    private const float ContactDamage = 10f;
    private const float ShovePerSpeed = 500f;
    private const float DamagePerSpeed = 0.3f;
    private const float SmokingHealth = 30f;

    private readonly List<CarCorner> _corners = [];
    /// <summary>
    /// Poses are local to the parent, so they still hold after the car has moved on.
    /// </summary>
    private readonly List<(SceneObject Part, SceneObject Parent, Vector3 Position,
        Quaternion Rotation)> detachedCollisionObjects = [];

    protected override void OnContact(in Contact contact)
    {
        // A victim is hurt and shoved however light the touch, before the threshold is tested. The
        // shove takes the sign of currentVelocity, so a reversing car pushes backwards.
        if (contact.Other.Get<HitBox>() is { } victim)
        {
            victim.ReceiveDamage(new HealthEventData(-ContactDamage));
            contact.Other.Get<Body>()?.AddForce(Object.Forward * (ShovePerSpeed * currentVelocity));
        }

        // Adds up the sizes of the three components rather than taking the length: an impulse of
        // (3, -4, 0) counts as 7.
        if (Vector3.Sum(Vector3.Abs(contact.Impulse)) <= collision.impactThreshold)
            return;

        sound.PlayCrash();
        if (collision.enableCollisionDamage)
            BreakOffOnePart(contact.Impulse);
        TakeImpact();
    }

    /// <summary>Makes a part a loose thing of its own, and throws it.</summary>
    public void Fling(SceneObject part, Vector3 impulse)
    {
        part.SetParent(null);
        part.Layer = Layer.Named("Debris");
        Body loose = part.Add(new Body { Mass = collision.massCollisionObjects });
        part.Add(new MeshCollider { Convex = true });
        loose.Velocity = rB.Velocity;
        // The divisor is the part's mass as a percentage of the car's: 10 on a car of 1000 gives 1
        // and leaves the push whole, while 20 halves it.
        loose.AddForce(
            impulse * collision.forceOnCollisionObjects / (collision.massCollisionObjects * 100f / vehicle.vehicleMass));
    }

    private static bool HasAny(string name, params string[] words) => words.Any(name.Contains);

    private void detectVehicleObjects()
    {
        foreach (SceneObject part in Object.Tree().Skip(1))
        {
            string name = part.Name;
            // Matching is case-sensitive, so "steeringWheel" isn't caught here. "_f" outranks
            // "passive". Wheels skip the breakable list below; BreakOffOnePart adds them later.
            if (name.Contains("wheel") && !HasAny(name, "steering", "spare"))
            {
                List<SceneObject> behind = name.Contains("passive") ? wheels.passiveWheels : wheels.rearWheels;
                (name.Contains("_f") ? wheels.frontWheels : behind).Add(part);
                continue;
            }

            if (name.Contains("Light"))
                lights.Sort(part);
            else if (HasAny(name, "steeringWheel", "handlebars"))
                steering.steeringWheel ??= part;
            else if (name.Contains("exhaust") && part.Get<Particles>() is { } pipe)
                exhaust.exhausts.Add(pipe);

            bool staysOn = HasAny(name, "vexlu", "interior", "interieur") || name == "lights"
                || part.Get<Particles>() is not null;
            // Lamps and the steering wheel reach this test too, so they can break off if they have
            // a model.
            if (!staysOn && part.Get<Model>() is not null && !IsKeptFromCollisions(part))
                collision.collisionObjects.Add(part);
        }
    }

    // What hangs below a part that is kept, such as the driver's figure, is kept with it.
    private bool IsKeptFromCollisions(SceneObject part)
    {
        for (SceneObject? at = part; at is not null && at != Object; at = at.Parent)
        {
            if (collision.notCollisionObjects.Contains(at))
                return true;
        }

        return false;
    }

    private void createWheelColliders()
    {
        // Front wheels come first, and the sound takes the engine's pitch from the first corner.
        foreach (SceneObject mesh in wheels.frontWheels.Concat(wheels.rearWheels).Concat(wheels.passiveWheels))
        {
            float extent = mesh.Require<Model>().Mesh!.Bounds.Extents.Length();
            // The hub hangs from the car and not from the picture, so the wheel and its trail stay
            // with the car when the picture breaks off.
            SceneObject hub = SceneObject.Create($"{mesh.Name} hub", Object);
            hub.Position = mesh.Position;

            Wheel wheel = hub.Add(new Wheel
            {
                radius = RadiusPerExtent * extent,
                travel = MathF.Max(wheels.suspensionHeight, 0.1f * extent),
                spring = wheels.suspensionSpring,
                damper = wheels.suspensionDamper,
                forwardGrip = wheels.forwardFriction,
                sidewaysGrip = wheels.sidewaysFriction,
            });
            _corners.Add(new CarCorner(mesh, wheel, skidmarks.AddTrail(wheel, mesh)));
        }
    }

    private void TakeImpact()
    {
        float health = CarEvent.Health.Get();
        if (health <= 0f)
            return;

        if (health < SmokingHealth)
            Vitals.m_Smoke?.Play();
        else
            Vitals.m_Smoke?.Stop();
        // Damage is rounded up, so any movement costs at least 1: at 12 metres a second, 3.6
        // becomes 4. Health stops at 0.
        CarEvent.Health.Set(MathF.Max(health - MathF.Ceiling(MathF.Abs(currentVelocity) * DamagePerSpeed), 0f));
    }

    private void BreakOffOnePart(Vector3 impulse)
    {
        List<SceneObject> parts = collision.collisionObjects;
        // Only parts with nothing hanging from them can go, so the car is stripped from the
        // outside inwards.
        List<SceneObject> outermost = parts.FindAll(part => part.Exists && part.Children.Count == 0);
        if (outermost.Count == 0)
            return;

        SceneObject lost = Dice.Pick(outermost);
        // The parent and local pose must be noted before Fling clears the parent.
        detachedCollisionObjects.Add((lost, lost.Parent!, lost.LocalPosition, lost.LocalRotation));
        _corners.Find(corner => corner.Mesh == lost)?.Wheel.Enabled = false;
        Fling(lost, impulse);

        parts.Remove(lost);
        // Wheels become breakable only once every other listed part has gone.
        if (parts.Count == 0 && collision.damageWheels)
            parts.AddRange(_corners.Where(corner => corner.IsAttached).Select(corner => corner.Mesh));
    }

    private void ResetCar()
    {
        foreach ((SceneObject part, SceneObject parent, Vector3 position, Quaternion rotation) in detachedCollisionObjects)
        {
            // Takes off the body and collider that Fling added; it adds a new pair each time, so
            // old ones would pile up.
            foreach (Component loose in (Component[])[part.Require<MeshCollider>(), part.Require<Body>()])
            {
                loose.Enabled = false;
                loose.Remove();
            }

            part.SetParent(parent);
            part.SetLocalPose(position, rotation);
            collision.collisionObjects.Add(part);
        }

        detachedCollisionObjects.Clear();
        foreach (CarCorner corner in _corners)
        {
            // Wheels may have joined the list above or in BreakOffOnePart; they come out again so
            // that the body parts go first next time.
            collision.collisionObjects.RemoveAll(part => part == corner.Mesh);
            corner.Wheel.Enabled = true;
            if (skidmarks.resetSkidmarksWithVehicle)
                corner.Skid.Clear();
        }

        brakeValue = 1f;
        // Keeps only the heading, which sets an overturned car upright, and lifts it so that it
        // drops onto its wheels.
        Object.SetPose(Object.Position + Vector3.Up * vehicle.dropHeight, Quaternion.Euler(0f, Object.EulerAngles.Y, 0f));
    }
}
