namespace Corvanth;

/// <summary>The vitals of a creature.</summary>
public sealed class AnimalVitals : EntityVitals;
