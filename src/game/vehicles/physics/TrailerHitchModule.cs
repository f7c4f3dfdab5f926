namespace Corvanth;

/// <summary>A tow hook. Each request of the driver takes on the trailer within reach, or drops the one it has.</summary>
public sealed class TrailerHitchModule : Component
{
    public required TrailerPoint hook;
    public float breakForce = float.PositiveInfinity;
    public bool detachable = true;

    private Joint? _joint;

    public VehicleController? Trailer { get; private set; }

    protected override void OnPhysicsStep()
    {
        VehicleInputHandler input = hook._inter.input;
        if (Trailer is not null && (!_joint.Exists || input.TrailerAttachDetach && detachable))
            Detach();
        else if (Trailer is null && input.TrailerAttachDetach && hook.Touching is { } drawbar
            && drawbar.Get<TrailerHitchModule>() is null)
            Attach(drawbar);

        input.TrailerAttachDetach = false;
    }

    private void Attach(TrailerPoint drawbar)
    {
        Trailer = drawbar._inter;
        Trailer.Require<Body>().Kinematic = false;
        Trailer.SetParkingBrake(false);

        // Brought onto the hook first, so that the joint has nothing to snatch at.
        Trailer.Object.Position += (hook.Object.Position - drawbar.Object.Position).Flat;
        _joint = Trailer.Object.Add(new BallJoint
        {
            connected = hook._inter.Require<Body>(),
            anchor = Trailer.Object.ToLocalPoint(drawbar.Object.Position),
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
