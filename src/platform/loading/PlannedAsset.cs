namespace Corvanth.Platform;

/// <summary>Content that describes a tree of objects. Its plan is worked out once, when first needed.</summary>
[Unchanging]
public abstract class PlannedAsset : Asset
{
    private ContentLibrary _library = null!;

    private protected PlannedAsset() { }

    internal ObjectPlan Plan => field ??= new ObjectPlan(_library, Name, [Top]);

    private protected virtual Sheet Top => new(Source!, [Name]);

    internal void Load(DataNode node, ContentLibrary library) => (Source, _library) = (node, library);
}
