namespace Quillmoor.Tallowrun.Interface;

/// <summary>The character's own count of grenades, which is apart from the items carried.</summary>
public sealed class TextGrenadesCurrent : TextSupply
{
    protected override void Tick() => Show(characterBehaviour.GetGrenadesCurrent(), characterBehaviour.GetGrenadesTotal());
}
