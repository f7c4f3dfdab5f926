namespace Corvanth;

/// <summary>The patrol of an agent that suspects nothing.</summary>
public sealed class NormalStateBehaviour : PatrolBehaviour;
