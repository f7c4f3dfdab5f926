namespace Corvanth;

/// <summary>Kicks the camera if its object appears near the player.</summary>
public sealed class PlayShake : Component
{
    /// <summary>The kick given to the camera.</summary>
    public ExplosiveShake m_PlaceShake = new();
    /// <summary>Metres from the object within which the player feels it.</summary>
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
