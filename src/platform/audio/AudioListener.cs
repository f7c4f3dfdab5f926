namespace Corvanth.Platform;

/// <summary>The ears. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Engine.Get<AudioSystem>().Listeners.Add(this);

    protected override void OnDisable() => Engine.Get<AudioSystem>().Listeners.Remove(this);
}
