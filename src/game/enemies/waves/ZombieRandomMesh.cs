namespace Corvanth;

/// <summary>Switches on one of a zombie's bodies.</summary>
public sealed class ZombieRandomMesh : Component
{
    /// <summary>Its bodies, one switched on at random as it is made.</summary>
    public List<SceneObject> List = [];

    protected override void OnCreate()
    {
        if (List.Count > 0)
            Dice.Pick(List).Active = true;
    }
}
