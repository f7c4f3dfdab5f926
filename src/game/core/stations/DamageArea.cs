namespace Corvanth;

/// <summary>A trigger that, while it is active, hurts the actors who stand in it.</summary>
public sealed class DamageArea : Component
{
    private const float SmallestHurt = 1f;

    /// <summary>Whether it hurts; its fire sets it.</summary>
    public bool Active;

    /// <summary>The least and the most.</summary>
    public Vector2 m_DamagePerSecond = new(3f, 5f);

    private readonly Dictionary<EntityEventHandler, float> _owed = [];

    // Vitals round every change to a tenth and wear clothes with each, so the hurt of many steps is dealt together.
    protected override void OnTriggerStay(Collider other)
    {
        if (!Active || !other.TryGet<EntityEventHandler>(out var actor) || Object.IsWithin(actor.Object))
            return;

        float owed = _owed.GetValueOrDefault(actor) + Dice.Range(m_DamagePerSecond.X, m_DamagePerSecond.Y) * Clock.Delta;
        _owed[actor] = owed < SmallestHurt ? owed : 0f;
        if (owed >= SmallestHurt)
            actor.ChangeHealth.Try(new HealthEventData(-owed));
    }

    protected override void OnTriggerExit(Collider other) => _owed.Clear();
}
