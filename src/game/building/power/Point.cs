using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>
/// A socket of a device. Two linked sockets keep their counts equal; the one where the cable began holds its line.
/// </summary>
public abstract class Point : Component, ICableSocket, IReadable
{
    public enum PointType { outPoint, inPoint }

    public enum LinkType { None, Linking, Linked }

    /// <summary>Whether it takes a power cable or a water pipe; only the matching tool shows it.</summary>
    public PlayerPower.DeviceType DeviceType = PlayerPower.DeviceType.Power;
    /// <summary>Whether power comes in here or goes out.</summary>
    public PointType Type;

    /// <summary>The most that this input adds to its device's sum.</summary>
    public int MaxInCount;

    /// <summary>The most that this output passes on, whatever its device has.</summary>
    public int MaxOutCount;
    /// <summary>The line drawn for a cable that begins here.</summary>
    public required WorldLine m_Line;

    /// <summary>What a hanging cable rests on.</summary>
    private static LayerMask Beneath => LayerMask.Of("Default", "Piece");

    // The look while aimed at, and otherwise
    public Material? OnMaterial;
    public Material? UnMaterial;

    public readonly Value<LinkType> m_LinkType = new(LinkType.None);
    public readonly Value<int> InCount = new(0);
    public readonly Value<int> OutCount = new(0);

    /// <summary>The socket at the other end.</summary>
    public Point? m_linkPoint { get; private set; }

    public ElectricalDevice ed => field ??= GetInParents<ElectricalDevice>(includeInactive: true)!;

    [MemberNotNullWhen(true, nameof(m_linkPoint))]
    public bool IsLinked => m_LinkType.Is(LinkType.Linked);

    public ElectricalDevice? LinkedDevice => IsLinked && m_linkPoint.Exists ? m_linkPoint.ed : null;

    public bool IsShown => BoxCollider.Enabled;

    /// <summary>The vertices worth saving: none of a cable that is still being laid.</summary>
    public IReadOnlyList<Vector3> FinishedCable => IsLinked ? m_Line.points : [];

    private BoxCollider BoxCollider => field ??= Require<BoxCollider>();

    private Model meshRenderer => field ??= Require<Model>();

    public void Show() => meshRenderer.Enabled = BoxCollider.Enabled = true;

    public void Hide()
    {
        UnSelect();
        meshRenderer.Enabled = BoxCollider.Enabled = false;
    }

    public void Select() => meshRenderer.Material = OnMaterial;

    public void UnSelect() => meshRenderer.Material = UnMaterial;

    public void AddPoint(Vector3 position)
    {
        m_Line.points.Add(position);
        Hang();
    }

    public void SetLastPoint(Vector3 position)
    {
        if (m_Line.points.Count == 0)
            return;

        m_Line.points[^1] = position;
        Hang();
    }

    /// <summary>Metres of cable that begin here.</summary>
    public float GetDistance()
    {
        float length = 0f;
        for (int i = 1; i < m_Line.points.Count; i++)
            length += Vector3.Distance(m_Line.points[i - 1], m_Line.points[i]);
        return length;
    }

    /// <summary>Links the cable that begins here to a free socket, and pins its two ends to them.</summary>
    public void LinkTo(Point end)
    {
        (m_linkPoint, end.m_linkPoint) = (end, this);
        end.m_LinkType.Set(LinkType.Linked);
        m_LinkType.Set(LinkType.Linked);

        while (m_Line.points.Count < 2)
            AddPoint(Object.Position);
        m_Line.points[0] = Object.Position;
        SetLastPoint(end.Object.Position);
    }

    // A span hangs freely between its corners, but no lower than the floor or ground beneath its middle.
    private void Hang()
    {
        var (points, drops) = (m_Line.points, m_Line.drops);
        drops.Clear();
        for (int i = 1; i < points.Count; i++)
        {
            float drop = m_Line.SagOf(points[i - 1], points[i]);
            var middle = Vector3.Lerp(points[i - 1], points[i], 0.5f);
            if (drop > 0f && Physics.CastRay(new Ray(middle, Vector3.Down), drop + m_Line.width, out var floor, Beneath))
                drop = MathF.Max(floor.Distance - m_Line.width, 0f);
            drops.Add(drop);
        }
    }

    /// <summary>Takes the cable away from both its ends.</summary>
    public void ClearPoint()
    {
        if (m_linkPoint is not { } peer)
            return;

        peer.Release();
        Release();
    }

    /// <summary>Frees this end alone, which is all that a cable still being laid has.</summary>
    public void Release()
    {
        m_LinkType.Set(LinkType.None);
        m_linkPoint = null;
        m_Line.points.Clear();
    }

    public void Describe(Readout readout)
    {
        int count = Type == PointType.outPoint ? OutCount.Get() : IsLinked ? m_linkPoint.OutCount.Get() : 0;
        readout.Socket = new SocketReadout(Object.Name, $"{count}", LinkedDevice is { } device ? NameOf(device.Object) : "Empty");
    }

    /// <summary>What the player knows a device or store as: its piece's name, or failing that its object's.</summary>
    public static string NameOf(SceneObject thing) => thing.Get<IPlacedPiece>()?.PieceName ?? thing.Name;

    protected override void OnCreate() => m_LinkType.AddChangeListener(OnLinkChange);

    protected override void OnRemove()
    {
        if (Scenes.IsClosing)
            return;

        ClearPoint();
        if (m_LinkType.Is(LinkType.Linking))
            GameController.LocalPlayer.LinePoint.Set(null);
    }

    private void OnLinkChange()
    {
        if (IsLinked)
            Follow(m_linkPoint);
        else if (m_LinkType.Is(LinkType.None))
            StopFollowing();
    }

    private void Follow(Point peer)
    {
        if (Type == PointType.inPoint)
        {
            InCount.Set(peer.OutCount.Get());
            peer.OutCount.AddChangeListener(OnLinkOutChange);
        }
        else
        {
            OutCount.Set(ed.OutputOnLinking);
            peer.InCount.AddChangeListener(OnLinkInChange);
        }
    }

    private void StopFollowing()
    {
        m_linkPoint?.OutCount.RemoveChangeListener(OnLinkOutChange);
        m_linkPoint?.InCount.RemoveChangeListener(OnLinkInChange);
        (Type == PointType.inPoint ? InCount : OutCount).Set(0);
    }

    private void OnLinkOutChange() => InCount.Set(m_linkPoint!.OutCount.Get());

    private void OnLinkInChange() => OutCount.Set(m_linkPoint!.InCount.Get());
}
