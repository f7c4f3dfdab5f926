/*
 * Queues ladders as the player's triggers meet them and drops those left, removed or inactive,
 * since the player climbs while the queue holds any.
 */
namespace Quillmoor.Tallowrun;

// Keeps the hub's list of the ladders within reach.
public sealed partial class Movement
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer == Layer.Named("Ladder"))
            Player.NearLadders.Enqueue(other.Object);
    }

    protected override void OnTriggerExit(Collider other) => DropVanishedLadders(alsoLeaving: other.Object);

    protected override void OnDisable() => LetGo();

    private void DropVanishedLadders(SceneObject? alsoLeaving = null)
    {
        var ladders = Player.NearLadders;
        // The count is taken first: kept ladders rejoin at the back, so one turn checks each and
        // keeps their order.
        for (int remaining = ladders.Count; remaining > 0; remaining--)
        {
            var ladder = ladders.Dequeue();
            if (ladder != alsoLeaving && ladder.Exists && ladder.ActiveInTree)
                ladders.Enqueue(ladder);
        }
    }

    /// <summary>
    /// Also runs at death and when driving starts or ends.
    /// </summary>
    private void LetGo()
    {
        if (!Player.Exists || Scenes.IsClosing)
            return;

        Player.NearLadders.Clear();
        Halt();
    }
}
