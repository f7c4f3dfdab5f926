namespace Corvanth;

/// <summary>A vehicle's engine, which draws the calm agents round it to come and look while someone drives it.</summary>
public sealed class EngineNoise : Component
{
    /// <summary>The call that draws the agents.</summary>
    public required TrevaskAIDistraction noise;

    /// <summary>Heard only while this plays; without one, whenever someone drives.</summary>
    public AudioSource? engine;

    /// <summary>Seconds from one call to the next, each to where the vehicle is then.</summary>
    public float every = 2f;

    protected override void OnStart() => Every(every, every, Sound);

    private void Sound()
    {
        if (Require<VehicleInter>().OnDriving.Get() && engine?.IsPlaying != false)
            noise.TriggerDistraction();
    }
}
