namespace Corvanth;

/// <summary>The showroom's figure, which shows one thing at a time.</summary>
public sealed class CharacterR : Component
{
    public const string DressTag = "Dress";

    private readonly Dictionary<string, SceneObject> dic = [];

    /// <summary>Shows the object named like the item, if the figure has one.</summary>
    public void ItemClick(string name)
    {
        HideAll();
        dic.GetValueOrDefault(name)?.Active = true;
    }

    public void HideAll()
    {
        foreach (SceneObject dress in dic.Values)
            dress.Active = false;
    }

    protected override void OnStart()
    {
        foreach (SceneObject dress in Scene.FindAllByTag(DressTag))
            dic[dress.Name] = dress;
        HideAll();
    }
}
