namespace Corvanth;

/// <summary>A flare that calls one plane if it climbs high enough, and then hangs there.</summary>
public sealed class SignalFlare : Component
{
    private const float HangingDrag = 50f;

    /// <summary>Metres above where it was fired.</summary>
    public float Heght = 50f;

    private Vector3 StartPoint;

    public bool isSpawns { get; private set; }

    protected override void OnStart() => StartPoint = Object.Position;

    protected override void OnFrame()
    {
        if (isSpawns || Object.Position.Y < StartPoint.Y + Heght)
            return;

        isSpawns = true;
        Scene.Find<TransportSpawns>()?.CreatePlane(Object.Position);
        Get<Body>()?.drag = HangingDrag;
    }
}
