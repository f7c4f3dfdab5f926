namespace Corvanth;

/// <summary>Plays an agent's animations by name. "1.Wave" is the state "Wave" on layer 1.</summary>
public sealed class AnimationManager(Animator? anim)
{
    private const int HandLayer = 1;

    private string currentState = "";

    /// <summary>Fades to a state unless it was the last one asked for. An empty name switches the animator off.</summary>
    /// <param name="overplay">Lets the next request for the same state start it again.</param>
    public void Play(string state, float time = 0.25f, bool overplay = false)
    {
        if (state == currentState || !anim.Exists)
            return;

        anim.Enabled = state != "";
        if (!CheckAnimExists(state))
            return;

        GetAnimNameAndLayer(state, out string name, out int layer);
        anim.Restart(name, layer, time);
        if (anim.LayerIndex("Hand") >= 0 && anim.HasState(name, HandLayer))
            anim.Restart(name, HandLayer, time);
        currentState = overplay ? "" : state;
    }

    public void ResetLastState() => currentState = "";

    public bool CheckAnimExists(string? stateName)
    {
        if (string.IsNullOrEmpty(stateName) || !anim.Exists)
            return false;

        GetAnimNameAndLayer(stateName, out string name, out int layer);
        return anim.HasState(name, layer);
    }

    public static void GetAnimNameAndLayer(string name, out string animName, out int layer)
    {
        (animName, layer) = (name, 0);
        if (!name.Contains('.'))
            return;

        string[] parts = name.Split('.');
        if (int.TryParse(parts[0], out layer))
            animName = parts[1];
        else
            Log.Warning($"Failed to Parse Layer given animation {name}");
    }
}
