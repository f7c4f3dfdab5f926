namespace Corvanth;

/// <summary>The player as stored: place, vitals, the three containers and the blueprints.</summary>
public sealed class SavePlayer
{
    public string? type;
    public Vector3 position;
    public SavePlayerVitals m_SavePlayerVitals = new();
    public List<SaveItem?> m_SaveHotbar = [];
    public List<SaveItem?> m_SaveInventory = [];
    public List<SaveItem?> m_SaveEquipment = [];
    public SaveBlueLists m_SaveBlueprint = new();
}

/// <summary>The stored vitals. Energy and sanity are part of the format, but not of the game.</summary>
public sealed class SavePlayerVitals
{
    public float Health = 100f;
    public float Stamina = 100f;
    public float Thirst = 100f;
    public float Hunger = 100f;
    public float Energy = 100f;
    public float Sanity = 100f;
    public float Radiation;
}
