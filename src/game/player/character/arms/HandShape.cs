namespace Quillmoor.Tallowrun;

/// <summary>How far each finger is curled, from straight at 0 to a tight fist at 1.</summary>
public sealed class HandShape : Asset
{
    /// <summary>The thumb.</summary>
    public float thumb;
    /// <summary>The index finger.</summary>
    public float index;

    /// <summary>The other three.</summary>
    public float others;

    /// <summary>Degrees by which the fingers fan out.</summary>
    public float spread;
}
