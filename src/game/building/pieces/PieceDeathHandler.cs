namespace Corvanth.Building;

/// <summary>Announces the death of a piece that has no health left, and clears a dead piece away.</summary>
public sealed class PieceDeathHandler : EntityBehaviour
{
    private const float LingerSeconds = 0.1f;

    /// <summary>The dust and rubble that take its place.</summary>
    public Template? rubble;

    private bool _isDead;

    protected override void OnCreate()
    {
        Entity.Health.AddChangeListener(OnChanged_Health);
        Entity.Death.AddListener(On_Death);
    }

    private void OnChanged_Health()
    {
        if (Entity.Health.Get() <= 0f && !_isDead)
            Entity.Death.Send();
    }

    private void On_Death()
    {
        if (_isDead)
            return;

        _isDead = true;
        var piece = Require<BuildingPiece>();
        rubble?.Create(piece.Bounds.Centre, Object.Rotation);
        After(LingerSeconds, piece.TakeAway);
    }
}
