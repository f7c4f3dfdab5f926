namespace Corvanth;

/// <summary>Blows up a breakable car whose health has run out, and leaves its burnt shell.</summary>
public sealed class CarDeathHandler : EntityBehaviour
{
    private const float Lift = 3f;

    public Template? explosionTemplate;
    public float radius = 25f;
    public float power = 350f;
    public float ExplosionDamage = 50f;
    public ExplosiveShake m_PlaceShake = new();
    public float ShakeRadius = 12.5f;
    public Material? m_Material;

    /// <summary>The parts that are flung off. The other children are simply gone.</summary>
    public List<SceneObject> collisionObjects = [];

    public List<Component> m_BehavioursToDisable = [];

    private bool _isDead;

    protected override void OnStart()
    {
        Entity.Health.AddChangeListener(OnChanged_Health);
        Entity.Death.AddListener(Wreck);
    }

    private void OnChanged_Health()
    {
        if (_isDead || Entity.Health.Get() > 0f)
            return;

        _isDead = true;
        Entity.Death.Send();
    }

    private void Wreck()
    {
        Get<VehicleInter>()?.Eject();
        Get<Model>()?.Material = m_Material;
        explosionTemplate?.Create(Object.Position, Quaternion.LookRotation(Vector3.Up));
        Blast.ShakePlayer(Object.Position, ShakeRadius, m_PlaceShake.Shake);
        Blast.Push(Object.Position, radius, power, reached => Blast.Hurt(reached, ExplosionDamage, countsAsBlast: true), Lift);

        foreach (SceneObject part in collisionObjects.Where(part => part.IsWithin(Object)))
            Require<TorvaleController>().Fling(part, Vector3.One);
        foreach (SceneObject child in Object.Children)
            child.Remove();
        m_BehavioursToDisable.ForEach(behaviour => behaviour.Enabled = false);
    }
}
