namespace Corvanth;

/// <summary>Another name for <see cref="AIGroup"/>.</summary>
public sealed class AIGroupOld : AIGroup;
