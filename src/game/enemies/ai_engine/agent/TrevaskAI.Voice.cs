namespace Corvanth;

// It speaks through one source, so a new cry cuts the last one short.
public sealed partial class TrevaskAI
{
    /// <summary>Its voice: the sounds for each occasion; with none, it is silent.</summary>
    public AudioScriptable? audioScriptable;

    /// <summary>The source on its own object, unless another is given.</summary>
    public AudioSource? agentAudio;

    /// <summary>Warns in the log when a behaviour wants it to speak and it has no voice.</summary>
    public bool warnEmptyAudio;

    public TrevaskAIAudioManager? audioManager { get => field.Exists ? field : null; private set; }

    public bool IsSpeaking => agentAudio is { IsPlaying: true };

    /// <summary>False when there is nothing to play. A clip that is playing already plays on.</summary>
    public bool PlayAudio(Sound? audio)
    {
        if (audio is null || agentAudio is null)
            return false;

        if (agentAudio.clip == audio && agentAudio.IsPlaying)
            return true;

        agentAudio.Stop();
        agentAudio.clip = audio;
        agentAudio.Play();
        return true;
    }

    /// <summary>Plays any of its sounds for an occasion.</summary>
    public bool Speak(AudioScriptable.AudioType occasion) =>
        !IsAudioScriptableEmpty() && PlayAudio(audioScriptable?.GetAudio(occasion));

    public bool Speak(AudioScriptable.AudioType occasion, int index) =>
        !IsAudioScriptableEmpty() && PlayAudio(audioScriptable?.GetAudio(occasion, index));

    /// <summary>Speaks half the time, unless it is to do so always.</summary>
    public void MaybeSpeak(AudioScriptable.AudioType occasion, bool always)
    {
        if (always || Odds.CoinFlip)
            Speak(occasion);
    }

    public void StopAudio() => agentAudio?.Stop();

    public bool IsAudioScriptableEmpty()
    {
        if (audioScriptable is null && warnEmptyAudio)
            Log.Warning("A behaviour checked for an audio scriptable to play an audio but the property was empty.");
        return audioScriptable is null;
    }

    public void PlayPatrolAudio()
    {
        if (state == State.normal && normalStateBehaviour is PatrolBehaviour { playPatrolAudio: true })
            Speak(AudioScriptable.AudioType.NormalState);
        else if (state == State.alert && alertStateBehaviour is PatrolBehaviour { playPatrolAudio: true })
            Speak(AudioScriptable.AudioType.AlertState);
    }

    private void SetUpAudio()
    {
        audioManager = TrevaskAIAudioManager.instance;
        audioManager?.AddToManager(this);
        if (agentAudio is not null)
            return;

        agentAudio = Object.GetOrAddComponent<AudioSource>();
        agentAudio.playOnEnable = false;
    }
}
