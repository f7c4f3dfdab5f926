namespace Corvanth;

/// <summary>Flies level over a point, drops one crate there, and flies on out of the map.</summary>
public sealed class MovePlane : Component
{
    private const float ReleaseDistance = 10f;

    /// <summary>Where it drops its crate; it flies level at its own height.</summary>
    public Vector3 EndPoint;

    /// <summary>Metres a second.</summary>
    public float MoveSpeed = 0.1f;

    /// <summary>The crate that it drops.</summary>
    public Template? DropItem;

    /// <summary>How far from the origin it goes, along x or z, before it is removed.</summary>
    public int MapSize = 100;

    /// <summary>What its crate is to hold, in place of the crate's own table.</summary>
    public LootData? Pack { get; set; }

    public bool IsDown { get; private set; }

    protected override void OnStart()
    {
        EndPoint.Y = Object.Position.Y;
        Object.LookAt(EndPoint);
    }

    protected override void OnFrame()
    {
        Flight.Advance(Object, MoveSpeed);
        if (!IsDown && Vector3.Distance(Object.Position, EndPoint) <= ReleaseDistance)
            Release();
        if (IsDown && (MathF.Abs(Object.Position.X) > MapSize || MathF.Abs(Object.Position.Z) > MapSize))
            Object.Remove();
    }

    private void Release()
    {
        IsDown = true;
        if (DropItem?.CreateInactive() is not { } crate)
            return;

        crate.Position = Object.Position + Vector3.Down;
        if (Pack is not null)
            crate.Get<LootObject>()?.m_lootData = Pack;
        crate.Active = true;
    }
}
