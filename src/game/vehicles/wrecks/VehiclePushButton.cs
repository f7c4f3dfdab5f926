namespace Corvanth;

/// <summary>Shoves the vehicle that the player aims at, to free or right it.</summary>
public sealed class VehiclePushButton : SecondActionButton
{
    /// <summary>Metres a second, upwards.</summary>
    public int Impulse = 1000;

    /// <summary>Seconds from one push to the next.</summary>
    public int beetwn = 1;

    private const float RightingSpin = 2.5f;

    private float lastTime = float.NegativeInfinity;

    // At the filler cap the same key belongs to the fuel.
    protected override bool IsOnOffer =>
        Aimed is { } met && met.Find<VehicleInter>() is not null && met.Find<FuelModuleWrapper>() is null;

    public void Push()
    {
        if (Clock.Time - lastTime < beetwn)
            return;

        lastTime = Clock.Time;
        if (Aimed is not { } met || met.GameObject.Layer != Layer.Named("Vehicle") || met.Find<Body>() is not { } body)
            return;

        body.Kinematic = false;
        body.Velocity += Camera.Main!.Object.Forward + Vector3.Up * Impulse;

        // A hop alone would land an overturned vehicle on its roof again.
        if (body.Object.Up.Y < 0.5f)
            body.Spin += (Vector3.Cross(body.Object.Up, Vector3.Up) + body.Object.Forward * 0.05f).Normalized * RightingSpin;
    }

    protected override void Press() => Push();
}
