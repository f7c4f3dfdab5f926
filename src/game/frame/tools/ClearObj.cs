namespace Corvanth;

/// <summary>A probe that names, in the debug log, whatever stands in its volume.</summary>
public sealed class ClearObj : Component
{
    protected override void OnTriggerStay(Collider other) => Log.Debug(other.Object.Name);
}
