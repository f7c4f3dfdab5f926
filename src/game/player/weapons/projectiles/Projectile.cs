namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A bullet, pellet or arrow in flight. It hurts the first thing it strikes that can be hurt.</summary>
public sealed class Projectile : PoolableObject
{
    /// <summary>Seconds that it lasts when it hits nothing.</summary>
    public float destroyAfter;

    /// <summary>Goes at its first hit, rather than after a pause between the two times below.</summary>
    public bool destroyOnImpact;

    // The least and the most seconds that it lingers after its first hit, drawn each time
    public float minDestroyTime;
    public float maxDestroyTime;

    /// <summary>Sticks where it lands, for good, and does no harm.</summary>
    public bool inlay;

    /// <summary>Health taken from what it strikes.</summary>
    public float projectileDamage = 1f;
    /// <summary>Whether it leaves a mark where it strikes.</summary>
    public bool ImpactEffect;

    /// <summary>Templates with an <see cref="ImpactScript"/>. The first serves whatever no other does.</summary>
    public List<Template> ImpactScripts = [];

    /// <summary>The layers of what it can strike; it passes through the rest.</summary>
    public LayerMask _LayerMask;

    /// <summary>The root of whoever fired it.</summary>
    public SceneObject? Shooter;

    private bool isHited;
    private bool _hasLanded;
    private bool _isFlying;
    private Body _body = null!;

    /// <summary>What it was let pass through on this flight: its shooter's parts and the player's body.</summary>
    private readonly List<Collider> _passedThrough = [];

    private static Shelves Shelves => Engine.Get<Shelves>();

    protected override void OnStart()
    {
        if (!_isFlying)
            Fly();
    }

    /// <summary>
    /// Sets off, for a copy that its shooter took from the shelves, once its shooter is set; any other starts by itself.
    /// </summary>
    public void Fly()
    {
        _body = Require<Body>();
        (_isFlying, isHited, _hasLanded) = (true, false, false);
        _body.Spin = Vector3.Zero;
        PassThroughShooter();
        if (!inlay)
            Shelves.PutBack(Object, destroyAfter);
    }

    public override void OnDespawn()
    {
        var own = Require<Collider>();
        foreach (Collider other in _passedThrough)
            own.Ignore(other, ignore: false);
        _passedThrough.Clear();
        _isFlying = false;
    }

    // An arrow noses over as it falls.
    protected override void OnPhysicsStep()
    {
        if (!_hasLanded && _body.UsesGravity && _body.Velocity != Vector3.Zero)
            Object.Rotation = Quaternion.LookRotation(_body.Velocity);
    }

    protected override void OnContact(in Contact contact)
    {
        var struck = contact.Other.Object;
        if (struck.Get<Projectile>() is not null || !IsLayerContainedInLayerMask(struck.Layer, _LayerMask))
            return;

        _hasLanded = true;
        if (inlay)
            StickIn(struck);
        else
            Shelves.PutBack(Object, destroyOnImpact ? 0f : Dice.Range(minDestroyTime, maxDestroyTime));

        if (!isHited && struck.Get<IDamageable>() is { } victim)
            Hurt(victim, contact.Point);
        if (ImpactEffect && ImpactScripts.Count > 0)
            Mark(ImpactFor(contact), contact.Point, Quaternion.LookRotation(contact.Normal), struck);
    }

    // A mark goes back to the shelves when its time is up; whatever else is made where it strikes, such as a blast, is new.
    private static void Mark(Template impact, Vector3 point, Quaternion facing, SceneObject struck)
    {
        if (impact.Get<ImpactScript>() is null)
            impact.Create(point, facing, struck);
        else
            Shelves.Take(impact, point, facing, struck).Require<ImpactScript>().Show();
    }

    public static bool IsLayerContainedInLayerMask(Layer layer, LayerMask mask) => (mask & layer) != LayerMask.None;

    private void PassThroughShooter()
    {
        var own = Require<Collider>();
        if (ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter()?.Get<Collider>() is { } playerBody)
            _passedThrough.Add(playerBody);
        if (Shooter.Exists)
            Shooter.CollectInChildren(_passedThrough, includeInactive: true);
        foreach (Collider other in _passedThrough)
            own.Ignore(other);
    }

    private void StickIn(SceneObject struck)
    {
        _body.Kinematic = true;
        Require<Collider>().Enabled = false;
        Object.SetParent(struck);
    }

    private void Hurt(IDamageable victim, Vector3 point)
    {
        isHited = true;
        if (inlay)
            return;

        victim.ReceiveDamage(new HealthEventData(-projectileDamage, hitPoint: point) { Shooter = Shooter });
        Shelves.PutBack(Object);
    }

    // The ground has one tag and many surfaces, so a surface's name counts as well.
    private Template ImpactFor(in Contact contact)
    {
        string tag = contact.Other.Object.Tag;
        foreach (Template impact in ImpactScripts)
        {
            if (TagOf(impact) == tag)
                return impact;
        }

        if (GameController.SurfaceDatabase?.GetSurfaceData(contact.Other, contact.Point) is { } surface)
        {
            foreach (Template impact in ImpactScripts)
            {
                if (surface.HasTexture(TagOf(impact)))
                    return impact;
            }
        }

        return ImpactScripts[0];
    }

    private static string TagOf(Template impact) => impact.Get<ImpactScript>()?.tag ?? "";
}
