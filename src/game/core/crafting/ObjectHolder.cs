namespace Corvanth;

/// <summary>The entries of a list that belong to one category of item.</summary>
public sealed record ObjectHolder(string Name, List<SceneObject> ObjectList)
{
    public void ActivateObjects(bool active) => ObjectList.ForEach(entry => entry.Active = active);
}
