namespace Quillmoor.Tallowrun.Interface;

/// <summary>A display that writes to the label on its own object.</summary>
public abstract class ElementText : Element
{
    protected Label textMesh => field ??= Require<Label>();
}
