namespace Corvanth;

/// <summary>Blows up a breakable car whose health has run out, and leaves its burnt shell.</summary>
public sealed class CarDeathHandler : EntityBehaviour
{
    private const float Lift = 3f;

    /// <summary>The explosion created where the car blows up.</summary>
    public Template? explosionTemplate;
    /// <summary>Metres from the car within which the blast throws and hurts.</summary>
    public float radius = 25f;
    /// <summary>Force of the blast's push on every body in range.</summary>
    public float power = 350f;
    /// <summary>Health the blast takes from each actor in range.</summary>
    public float ExplosionDamage = 50f;
    /// <summary>The shake of the player's view, if they are close.</summary>
    public ExplosiveShake m_PlaceShake = new();
    /// <summary>Metres from the car within which the player's view shakes.</summary>
    public float ShakeRadius = 12.5f;
    /// <summary>The burnt look the shell takes on.</summary>
    public Material? m_Material;

    /// <summary>The parts that are flung off. The other children are simply gone.</summary>
    public List<SceneObject> collisionObjects = [];

    /// <summary>Switched off at the blast, so the wreck no longer drives or answers.</summary>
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
