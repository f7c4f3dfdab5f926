namespace Corvanth;

/// <summary>
/// A tow hook. Each request of the driver takes on the trailer whose drawbar is in its trigger, or drops the one it has.
/// </summary>
public sealed class TrailerHitchModule : Component
{
    /// <summary>The hook on the towing vehicle, with its trigger.</summary>
    public required TrailerPoint hook;

    /// <summary>Metres: the radius of the hook's own trigger, which it sets at the start.</summary>
    public float attachmentTriggerRadius = 0.4f;

    /// <summary>What a trailer's drawbar lies on, to be taken on.</summary>
    public LayerMask attachmentLayer;

    /// <summary>Takes on a trailer as soon as its drawbar comes into the trigger, unasked.</summary>
    public bool attachOnEnable;

    /// <summary>Newtons of pull at which the hitch snaps and the trailer is dropped.</summary>
    public float breakForce = float.PositiveInfinity;
    /// <summary>Whether the driver can drop a trailer once it is taken on.</summary>
    public bool detachable = true;

    private Joint? _joint;

    // The drawbar seen in the trigger in the last step, and whether one was there at all.
    private Collider? _seen;
    private bool _inRange;

    public VehicleController? Trailer { get; private set; }

    protected override void OnCreate() => hook.Require<SphereCollider>().Radius = attachmentTriggerRadius;

    protected override void OnPhysicsStep()
    {
        VehicleInputHandler input = hook._inter.input;
        if (input.TrailerAttachDetach && Trailer is null && _seen.Exists && TrailerOf(_seen) is { } trailer)
        {
            Attach(trailer, _seen.Object);
            input.TrailerAttachDetach = false;
        }
        else if (input.TrailerAttachDetach && Trailer is not null && detachable)
        {
            Detach();
            input.TrailerAttachDetach = false;
        }

        if (Trailer is not null && !_joint.Exists)
            Detach();
        if (!_inRange)
            input.TrailerAttachDetach = false;
        (_seen, _inRange) = (null, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (attachOnEnable && Trailer is null && TrailerOf(other) is not null)
            hook._inter.input.TrailerAttachDetach = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (TrailerOf(other) is not null)
            (_seen, _inRange) = (other, true);
    }

    private VehicleController? TrailerOf(Collider drawbar) =>
        attachmentLayer.Contains(drawbar.Object.Layer) && drawbar.GetInParents<VehicleController>() is { } trailer
            && trailer != hook._inter
            ? trailer
            : null;

    private void Attach(VehicleController trailer, SceneObject drawbar)
    {
        Trailer = trailer;
        Trailer.Require<Body>().Kinematic = false;
        Trailer.SetParkingBrake(false);

        // Brought onto the hook first, so that the joint has nothing to snatch at.
        Trailer.Object.Position += (hook.Object.Position - drawbar.Position).Flat;
        _joint = Trailer.Object.Add(new BallJoint
        {
            connected = hook._inter.Require<Body>(),
            anchor = Trailer.Object.ToLocalPoint(drawbar.Position),
            connectedAnchor = hook._inter.Object.ToLocalPoint(hook.Object.Position),
            breakForce = breakForce,
        });
    }

    private void Detach()
    {
        if (_joint.Exists)
            _joint.Remove();
        Trailer!.SetParkingBrake(true);
        Trailer = null;
    }
}
