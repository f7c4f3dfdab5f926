namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A bullet, pellet or arrow in flight. It hurts the first thing it strikes that can be hurt.</summary>
public sealed class Projectile : Component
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
    private Body _body = null!;

    protected override void OnStart()
    {
        _body = Require<Body>();
        PassThroughShooter();
        if (!inlay)
            After(destroyAfter, () => Object.Remove());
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
            Object.Remove(destroyOnImpact ? 0f : Dice.Range(minDestroyTime, maxDestroyTime));

        if (!isHited && struck.Get<IDamageable>() is { } victim)
            Hurt(victim, contact.Point);
        if (ImpactEffect && ImpactScripts.Count > 0)
            ImpactFor(contact).Create(contact.Point, Quaternion.LookRotation(contact.Normal), struck);
    }

    public static bool IsLayerContainedInLayerMask(Layer layer, LayerMask mask) => (mask & layer) != LayerMask.None;

    private void PassThroughShooter()
    {
        var own = Require<Collider>();
        if (ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter()?.Get<Collider>() is { } playerBody)
            own.Ignore(playerBody);
        if (Shooter.Exists)
            Shooter.GetAllInChildren<Collider>(includeInactive: true).ForEach(part => own.Ignore(part));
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
        Object.Remove();
    }

    // The ground has one tag and many surfaces, so a surface's name counts as well.
    private Template ImpactFor(in Contact contact)
    {
        string tag = contact.Other.Object.Tag;
        var surface = GameController.SurfaceDatabase?.GetSurfaceData(contact.Other, contact.Point);
        return ImpactScripts.Find(impact => TagOf(impact) == tag)
            ?? ImpactScripts.Find(impact => surface is not null && surface.HasTexture(TagOf(impact)))
            ?? ImpactScripts[0];
    }

    private static string TagOf(Template impact) => impact.Get<ImpactScript>()?.tag ?? "";
}
