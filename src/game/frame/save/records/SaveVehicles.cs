namespace Corvanth;

/// <summary>One vehicle as stored.</summary>
public sealed class SaveVehicles
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public float Health;
    public VehicleType Type;
    public SaveItem? Fuel;

    /// <summary>It lay still when stored, and comes back asleep where it lay rather than frozen.</summary>
    public bool Resting;

    /// <summary>A helicopter in the air with the player at the controls: it comes back hovering, with them in the seat.</summary>
    public bool Flying;

    /// <summary>One for each container, in the order of the children.</summary>
    public List<SaveLoot> Loots = [];
}

/// <summary>What one of a vehicle's containers holds.</summary>
public sealed class SaveLoot
{
    public List<SaveItem?> Items = [];
}

/// <summary>Every vehicle of a world.</summary>
public sealed class SaveVehicleList
{
    public List<SaveVehicles> _saveVehicles = [];
}
