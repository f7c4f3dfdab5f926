namespace Corvanth;

/// <summary>Commands for preparing the objects of a tile. Nothing calls them in play.</summary>
public sealed class QuadTreeTerrain : Component
{
    public List<SceneObject> Objects = [];
    public bool m_Active;
    public List<WordTemplate> TerrainTemplates = [];
    public Dictionary<string, Template> dlist = [];
    public Dictionary<int, Template> GIDlist = [];
    public List<SceneObject> CobyList = [];
    public List<SceneObject> Childs = [];

    public TerrainsManager? _TerrainsManager { get; private set; }

    protected override void OnCreate() => _TerrainsManager = GetInParents<TerrainsManager>();

    /// <summary>Numbers the templates of <see cref="dlist"/> from 1.</summary>
    public void CreateGID()
    {
        TerrainTemplates = [.. dlist.Values.Select((template, index) => new WordTemplate { GID = index + 1, OBJ = template })];
        GIDlist = TerrainTemplates.ToDictionary(numbered => numbered.GID, numbered => numbered.OBJ);
    }

    public void SetChildActive(bool active)
    {
        foreach (SceneObject child in Object.Children.ToList())
            child.Active = active;
    }

    public void getChilds() => Childs = [.. Object.Children];

    public void MoveChilds() => Childs.ForEach(child => child.SetParent(null));

    public void resetChilds() => Childs.ForEach(child => child.SetParent(Object));

    public void Clear()
    {
        GIDlist.Clear();
        Objects.Clear();
        dlist.Clear();
        TerrainTemplates.Clear();
    }

    public void setActive() => Objects.ForEach(listed => listed.Active = m_Active);

    public void CopyList() => CobyList = [.. Objects];

    public void Recopy() => Objects = [.. CobyList];
}

/// <summary>A template and the number that <see cref="QuadTreeTerrain.CreateGID"/> gave it.</summary>
public sealed class WordTemplate
{
    public int GID;
    public required Template OBJ;
}
