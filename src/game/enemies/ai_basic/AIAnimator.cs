/*
 * Listens to its entity's health changes and turns each loss into a hit animation, weighted by the
 * size of the loss.
 */
namespace Corvanth;

/// <summary>Makes a creature flinch, the harder the more it is hurt.</summary>
public sealed class AIAnimator : EntityBehaviour
{
    private const int HitLayer = 1;
    private const float DamageOfFullFlinch = 100f;

    private Animator? m_Animator;

    protected override void OnStart()
    {
        m_Animator = Get<Animator>();
        Entity.ChangeHealth.AddListener(Flinch);
    }

    private void Flinch(HealthEventData change)
    {
        if (change.Delta >= 0f || !m_Animator.Exists)
            return;

        // A loss of 25 gives the layer a weight of 0.25, and a loss of 100 gives 1.
        m_Animator.SetLayerWeight(HitLayer, -change.Delta / DamageOfFullFlinch);
        m_Animator.SetTrigger("Get Hit");
    }
}
