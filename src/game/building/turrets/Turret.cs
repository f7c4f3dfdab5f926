namespace Corvanth;

/// <summary>
/// A powered gun mount. While it has more power than it needs, it opens, looks for creatures and turns to them.
/// </summary>
public sealed partial class Turret : Machine, IHoldsItems
{
    /// <summary>What its inputs read until they are linked.</summary>
    private const int UnlinkedInput = 20;

    /// <summary>Slots for ammunition beside the gun's own.</summary>
    public int m_LootContainerSize = 3;
    /// <summary>Shows, fires and reloads the gun in its slot.</summary>
    public required TurretGun turretGun;

    /// <summary>The layers of what it shoots at.</summary>
    public LayerMask m_SpotMask;

    /// <summary>The layers that it can't see through.</summary>
    public LayerMask m_ObstacleMask;

    /// <summary>Where it aims, from a target's feet.</summary>
    public Vector3 m_Shifting = Vector3.Up;

    /// <summary>Metres within which it looks for targets and keeps to one.</summary>
    public float m_ViewRadius = 10f;

    /// <summary>Degrees from side to side. Once it is open, it sets this by whether it has a target.</summary>
    public float m_ViewAngle = 60f;

    public readonly ItemHolder LootGun = new();
    public readonly List<ItemHolder> LootAmmo = [];

    private readonly Collider[] _inRange = new Collider[64];

    /// <summary>Set by whoever fills its slots from a save, before its first frame, so that it gets no default gun.</summary>
    public bool IsRestored { get; set; }

    public SceneObject? m_Tagert { get; private set; }

    public bool HoldsItems => LootGun.HasItem || LootAmmo.Exists(slot => slot.HasItem);

    public IEnumerable<ItemHolder> Slots => LootAmmo.Prepend(LootGun);

    /// <summary>The first living thing that it can see, which need not be the nearest.</summary>
    public SceneObject? GetTarget()
    {
        int count = Physics.OverlapSphere(Object.Position, m_ViewRadius, _inRange, m_SpotMask);
        foreach (var collider in _inRange.AsSpan(0, count))
        {
            if (collider.GetInParents<EntityEventHandler>() is not { } creature || creature.Health.Get() <= 0f)
                continue;

            float angle = Vector3.Angle(TurretBody.Forward, collider.Object.Position - TurretBody.Position);
            if (angle < m_ViewAngle / 2f && !IsOccluded(TurretBody, creature.Object))
                return creature.Object;
        }

        return null;
    }

    public bool IsOccluded(SceneObject startPoint, SceneObject endPoint) =>
        Physics.CastLine(startPoint.Position, endPoint.Position + m_Shifting, out _, m_ObstacleMask);

    protected override void OnCreate()
    {
        for (int i = 0; i < m_LootContainerSize; i++)
            LootAmmo.Add(new ItemHolder());
        LootGun.Updated.AddListener(slot => turretGun.OnItemChange(slot.CurrentItem));
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetAllInPower(UnlinkedInput);
        if (!IsRestored)
            turretGun.setDefGun();
    }

    protected override void DeviceBehavior()
    {
        isPowered.Set(Surplus > 0);
        m_Tagert = isPowered.Get() ? GetTarget() : null;
    }
}
