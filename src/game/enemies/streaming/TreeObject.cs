namespace Corvanth;

/// <summary>A world object that is placed beforehand and created when needed.</summary>
public sealed class TreeObject
{
    public Vector3 position;

    /// <summary>Euler angles.</summary>
    public Vector3 rotation;

    /// <summary>Kept with the record, but not applied.</summary>
    public Vector3 scale = Vector3.One;

    public int GID;
    public int PID;
    public string name = "";

    [RunTime] public bool inWord;

    public string TemplatePath = "";

    [RunTime] public SceneObject? WordObject;

    public ET.MaterialType m_PieceType;
    public LootData? m_lootData;
}
