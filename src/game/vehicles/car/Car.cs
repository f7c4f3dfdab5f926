namespace Corvanth;

/// <summary>Makes the breakable car something to aim at. Its door and its tank do the interacting.</summary>
public sealed class Car : InteractableObject;
