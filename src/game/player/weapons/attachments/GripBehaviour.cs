namespace Quillmoor.Tallowrun;

/// <summary>A fore grip.</summary>
public abstract class GripBehaviour : Component
{
    public abstract Picture? GetSprite();
}
