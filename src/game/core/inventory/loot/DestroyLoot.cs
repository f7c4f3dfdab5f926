namespace Corvanth;

/// <summary>A container that takes no notice of its actor's death, and so leaves no bag.</summary>
public sealed class DestroyLoot : LootObject
{
    protected override void OnStart() { }
}
