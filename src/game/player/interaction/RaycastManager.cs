namespace Corvanth;

/// <summary>Casts the ray from the middle of the screen, publishes what it meets, and uses that when the player asks.</summary>
public sealed partial class RaycastManager : PlayerBehaviour
{
    private const float LeastRadius = 0.001f;
    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    /// <summary>The camera from whose middle the ray goes.</summary>
    public required Camera m_WorldCamera;
    /// <summary>Metres the ray reaches: the player can use only what is this close.</summary>
    public float m_RayLength = 1.5f;

    /// <summary>Metres within which the player counts as close to the object.</summary>
    public float m_TooCloseThreeshold = 1f;

    /// <summary>The layers the ray meets, and that can hide a workbench.</summary>
    public LayerMask m_LayerMask = LayerMask.All;

    /// <summary>Of the ball that is cast when the ray misses; 0 for none.</summary>
    public float _radius;

    /// <summary>Whether the ray stops at triggers or passes through them.</summary>
    public Triggers _triggerInteraction = Triggers.Hit;

    /// <summary>Least seconds between two casts.</summary>
    public float RayUpdateTime = 0.1f;

    private float LastUpdateTime;
    private SceneObject? _outlined;

    protected override void OnCreate()
    {
        Player.InteractOnce.SetTryer(Try_InteractOnce);
        Player.RaycastData.AddChangeListener(OnChanged_RaycastData);
        Player.Sleep.AddStartListener(() => Player.RaycastData.Set(null));
    }

    protected override void OnPhysicsStep()
    {
        if (Clock.Time - LastUpdateTime < RayUpdateTime)
            return;

        LastUpdateTime = Clock.Time;
        var last = Player.RaycastData.Get();
        if (Cast(out var hit))
        {
            Meet(new RaycastData(hit), last);
        }
        else if (last is not null)
        {
            last.InteractableObject?.OnRaycastEnd(Player);
            Player.RaycastData.Set(null);
        }
    }

    private bool Cast(out RayHit hit)
    {
        var ray = m_WorldCamera.ViewportToRay(ViewCentre);
        return PhysicsUtils.RaycastOptimized(ray, m_RayLength, out hit, m_LayerMask, Object, _triggerInteraction) ||
            (_radius > LeastRadius &&
                PhysicsUtils.SphereCastOptimized(ray, _radius, m_RayLength, out hit, m_LayerMask, Object, _triggerInteraction));
    }

    private void Meet(RaycastData met, RaycastData? last)
    {
        if (last is not null && met.InteractableObject != last.InteractableObject)
            met.InteractableObject?.OnRaycastStart(Player);
        else
            met.InteractableObject?.OnRaycastUpdate(Player);
        Player.RaycastData.Set(met);
    }

    private void OnChanged_RaycastData()
    {
        var met = Player.RaycastData.Get();
        OutlineOnly(met is not null && met.GameObject.Layer == Layer.Named("Pickup") ? met.GameObject : null);
        Player.IsCloseToAnObject.Set(met is not null && met.HitInfo.Distance < m_TooCloseThreeshold);
    }

    private void OutlineOnly(SceneObject? wanted)
    {
        if (wanted == _outlined)
            return;

        if (_outlined.Exists)
            _outlined.Get<Outline>()?.Enabled = false;
        wanted?.GetOrAddComponent<Outline>().Enabled = true;
        _outlined = wanted;
    }

    private bool Try_InteractOnce()
    {
        if (Player.RaycastData.Get() is { } met && met.GameObject.Exists)
            met.InteractableObject?.OnInteract(Player);
        return true;
    }
}
