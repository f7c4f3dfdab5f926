namespace Corvanth;

/// <summary>Puts calm agents to sleep while they are far from the player. One that fights takes itself off the list.</summary>
[CreatedEarly(60)]
public sealed class TrevaskAIDistanceCulling : AgentRoster<TrevaskAIDistanceCulling>
{
    /// <summary>Metres from the player beyond which a calm agent is put to sleep.</summary>
    public float distanceToCull = 30f;

    /// <summary>Frames from the end of one pass to the start of the next.</summary>
    public int cycleFrames = 7;

    /// <summary>Leaves the figure standing where it is, rather than switch its whole object off.</summary>
    public bool disableTrevaskOnly;

    private int framesPassed;

    protected override void OnStart()
    {
        base.OnStart();
        if (!autoCatchCamera && cameraOrPlayer is null)
            Log.Warning("No camera has been set in the camera property in the Trevask AI Distance Culling component.");
    }

    protected override void OnFrame()
    {
        if (isLooping)
        {
            ContinuePass();
        }
        else if (framesPassed++ >= cycleFrames)
        {
            framesPassed = 0;
            StartPass();
        }
    }

    public void AddAgent(TrevaskAI agent)
    {
        if (!CheckAgent(agent))
            Agents.Add(agent);
    }

    public void RemoveAgent(TrevaskAI agent) => Agents.Remove(agent);

    public static void PlayCullAnim(TrevaskAI trevask)
    {
        if (trevask.animToPlayOnCull != "")
            trevask.animManager.Play(trevask.animToPlayOnCull);
    }

    protected override void Visit(TrevaskAI agent, float sqrDistance)
    {
        bool isNear = sqrDistance <= distanceToCull * distanceToCull;
        if (disableTrevaskOnly && agent.Enabled != isNear)
        {
            agent.Enabled = isNear;
            if (!isNear && !agent.IsDead)
                PlayCullAnim(agent);
        }
        else if (!disableTrevaskOnly && agent.Object.Active != isNear)
        {
            agent.Object.Active = isNear;
            if (isNear)
                PlayCullAnim(agent);
        }
    }
}
