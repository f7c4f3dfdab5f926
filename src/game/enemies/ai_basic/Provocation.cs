namespace Corvanth.AI;

/// <summary>Lets a lever stir up the creatures below an object.</summary>
public sealed class Provocation : PlayerBehaviour
{
    /// <summary>The object under which the creatures to stir up are.</summary>
    public required SceneObject pen;

    public void SetOnPlayer() => pen.GetAllInChildren<AIBrain>().ForEach(brain => brain.SetTarget(Player.Object));

    /// <summary>Makes those that are strolling run to this object.</summary>
    public void Lure()
    {
        foreach (var brain in pen.GetAllInChildren<AIBrain>())
            (brain.Fallback as Patrol)?.SetSuspectedTarget(Object.Position);
    }
}
