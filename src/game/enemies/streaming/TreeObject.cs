namespace Corvanth;

/// <summary>A world object that is placed beforehand and created when needed.</summary>
public sealed class TreeObject
{
    /// <summary>Where it stands, from its parent or its owner.</summary>
    public Vector3 position;

    /// <summary>Euler angles.</summary>
    public Vector3 rotation;

    /// <summary>Kept with the record, but not applied.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>Its number, by which later records name it as their parent.</summary>
    public int GID;
    /// <summary>Its parent's number; 0 for none.</summary>
    public int PID;
    /// <summary>What is raised, for a structure's record.</summary>
    public string name = "";

    [RunTime] public bool inWord;

    /// <summary>The template made, for a record of clutter.</summary>
    public string TemplatePath = "";

    [RunTime] public SceneObject? WordObject;

    /// <summary>The material of a building piece.</summary>
    public ET.MaterialType m_PieceType;
    /// <summary>What a container among the pieces is filled from.</summary>
    public LootData? m_lootData;
}
