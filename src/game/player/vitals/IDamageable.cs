namespace Corvanth;

/// <summary>Anything that a hit can land on. The attacker looks for it on the object of the collider that it struck.</summary>
public interface IDamageable
{
    void ReceiveDamage(HealthEventData damageData);
}
