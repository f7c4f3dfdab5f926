namespace Corvanth;

/// <summary>A component with something to tell the player who aims at its object, or at anything below it.</summary>
public interface IReadable
{
    /// <summary>Called at each cast of the ray, outer objects first, so that the nearest has the last word.</summary>
    void Describe(Readout readout);
}
