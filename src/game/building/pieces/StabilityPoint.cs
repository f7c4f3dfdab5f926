namespace Corvanth.Building;

/// <summary>A short ray, in a piece's own space, that feels for something to rest on.</summary>
public sealed class StabilityPoint
{
    public string m_Name = "";
    public Vector3 m_Position;
    public Vector3 m_Direction = Vector3.Down;
    public float m_Distance = 0.2f;

    public StabilityPoint GetClone() => (StabilityPoint)MemberwiseClone();

    public bool IsStable(BuildingPiece piece, LayerMask mask)
    {
        var ray = new Ray(piece.Object.ToWorldPoint(m_Position), piece.Object.ToWorldDirection(m_Direction));
        var hits = new RayHit[16];
        return hits.Take(Physics.CastRayAll(ray, m_Distance, hits, mask)).Any(hit => !piece.HasCollider(hit.Collider));
    }
}
