namespace Corvanth;

/// <summary>Base of the components of a creature that plans its own goals. It reaches the player too.</summary>
public abstract class AIBehaviour : PlayerBehaviour
{
    private AIEventHandler? m_AI;

    public AIEventHandler AI => (m_AI.Exists ? m_AI : m_AI = GetInParents<AIEventHandler>(true))!;
}
