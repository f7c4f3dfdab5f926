namespace Corvanth;

/// <summary>What a <see cref="TrevaskAI"/> does in one of its states. It sits on the agent's own object.</summary>
public abstract class TrevaskBehaviour : Component
{
    /// <summary>The state was entered.</summary>
    public abstract void Open();

    /// <summary>Once a frame, from the frame after <see cref="Open"/>.</summary>
    public abstract void Main();

    /// <summary>The state was left.</summary>
    public abstract void Close();
}
