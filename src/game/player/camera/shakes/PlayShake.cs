namespace Corvanth;

/// <summary>Kicks the camera if its object appears near the player.</summary>
public sealed class PlayShake : Component
{
    public ExplosiveShake m_PlaceShake = new();
    public float ShakeRadius = 12.5f;

    protected override void OnStart() => Play();

    public void Play()
    {
        var found = new Collider[16];
        int count = Physics.OverlapSphere(Object.Position, ShakeRadius, found, Layer.Named("Player"));
        foreach (var collider in found.AsSpan(0, count))
        {
            if (collider.Object.Tag == "Player")
                m_PlaceShake.Shake();
        }
    }
}
