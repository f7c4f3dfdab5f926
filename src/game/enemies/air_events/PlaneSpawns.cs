namespace Corvanth;

/// <summary>Sends an aircraft over the map at intervals, and more on request.</summary>
public class PlaneSpawns : Component
{
    /// <summary>Seconds from one aircraft to the next.</summary>
    public int SpawnsTime = 10;

    /// <summary>The side of the square in which targets are drawn.</summary>
    public int MapSize = 1000;

    /// <summary>How far beyond that square aircraft come and go.</summary>
    public int MapPx = 1000;

    /// <summary>Metres at which the aircraft fly.</summary>
    public int Height = 500;
    /// <summary>The aircraft.</summary>
    public Template? PlaneObj;

    /// <summary>The crate in which packs arrive.</summary>
    public Template? DropItem;

    private int Bound => MapSize + MapPx;

    protected override void OnStart() => Run(WaitTimer());

    /// <summary>Sends one from the far edge of the map, with its own crate.</summary>
    public void CreatePlane(Vector3 target) => Launch(new Vector3(Bound, Height, Dice.Range(-Bound, Bound)), target);

    /// <summary>Sends one from near the target, so many times as fast as usual, with a pack.</summary>
    public void StartPlane(Vector3 Target, int dis, int Speed, PackItem item)
    {
        if (Launch(new Vector3(Target.X + dis, Height, Target.Z + dis), Target) is not { } plane)
            return;

        plane.MoveSpeed *= Speed;
        (plane.DropItem, plane.Pack) = (DropItem, item.PackGive);
    }

    private MovePlane? Launch(Vector3 from, Vector3 target)
    {
        MovePlane? plane = PlaneObj?.Create(from, Quaternion.Identity).Get<MovePlane>();
        plane?.EndPoint = target;
        plane?.MapSize = Bound;
        return plane;
    }

    private IEnumerable<Wait> WaitTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(SpawnsTime);
            CreatePlane(new Vector3(Dice.Range(0, MapSize), Height, Dice.Range(0, MapSize)));
        }
    }
}
