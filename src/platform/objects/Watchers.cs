namespace Corvanth.Platform;

/// <summary>A live component that hears when a child of its object comes, goes, is switched or changes places.</summary>
public interface IChildrenWatcher
{
    void OnChildrenChanged();
}

/// <summary>A live component that hears when its object, or any above it, gets another parent.</summary>
public interface IAncestryWatcher
{
    void OnAncestryChanged();
}

/// <summary>A live component that hears when its object changes layer.</summary>
public interface ILayerWatcher
{
    void OnLayerChanged();
}
