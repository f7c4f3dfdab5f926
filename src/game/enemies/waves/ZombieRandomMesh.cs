namespace Corvanth;

/// <summary>Switches on one of a zombie's bodies.</summary>
public sealed class ZombieRandomMesh : Component
{
    public List<SceneObject> List = [];

    protected override void OnCreate()
    {
        if (List.Count > 0)
            Dice.Pick(List).Active = true;
    }
}
