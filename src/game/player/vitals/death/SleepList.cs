namespace Corvanth;

/// <summary>Shows its object for as long as the player is dead.</summary>
public sealed class SleepList : PlayerBehaviour
{
    protected override void OnStart()
    {
        Object.Active = false;
        Player.Death.AddListener(() => Object.Active = true);
        Player.Respawn.AddListener(() => Object.Active = false);
    }
}
