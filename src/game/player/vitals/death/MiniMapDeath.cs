namespace Corvanth;

/// <summary>Keeps the map and the respawn choices out of sight while the player falls, and then fades them in.</summary>
public sealed class MiniMapDeath : GUIBehaviour
{
    private const float HiddenSeconds = 3f;

    /// <summary>The map and the respawn choices, faded in a few seconds after death.</summary>
    public UiGroup? _Canvas;

    // For the map to change its layout
    public EventList onDeath = new();
    public EventList onRespawn = new();

    protected override void OnStart()
    {
        Player.Death.AddListener(On_Death);
        Player.Respawn.AddListener(onRespawn.Raise);
    }

    private void On_Death()
    {
        if (_Canvas is null)
            return;

        StopRoutines();
        onDeath.Raise();
        Run(FadeIn(_Canvas));
    }

    private static IEnumerable<Wait> FadeIn(UiGroup group)
    {
        group.Alpha = 0f;
        yield return Wait.Seconds(HiddenSeconds);
        while (group.Alpha < 1f)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, 1f, Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
