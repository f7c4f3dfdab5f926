namespace Corvanth;

/// <summary>Commands for preparing the objects of a tile. Nothing calls them in play.</summary>
public sealed class QuadTreeTerrain : Component
{
    /// <summary>The tile's objects, which <see cref="setActive"/> switches on or off together.</summary>
    public List<SceneObject> Objects = [];
    /// <summary>Whether <see cref="setActive"/> switches <see cref="Objects"/> on or off.</summary>
    public bool m_Active;
    /// <summary>The templates of <see cref="dlist"/>, each with its number.</summary>
    public List<WordTemplate> TerrainTemplates = [];
    /// <summary>The tile's templates, under keys of their own.</summary>
    public Dictionary<string, Template> dlist = [];
    /// <summary>The same templates by their numbers.</summary>
    public Dictionary<int, Template> GIDlist = [];
    /// <summary>A copy of <see cref="Objects"/>, kept by <see cref="CopyList"/> for <see cref="Recopy"/>.</summary>
    public List<SceneObject> CobyList = [];
    /// <summary>The tile's children, kept so that they can be taken off it and put back.</summary>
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
    /// <summary>Its number, from 1.</summary>
    public int GID;
    /// <summary>The template.</summary>
    public required Template OBJ;
}
