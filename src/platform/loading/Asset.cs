namespace Corvanth.Platform;

/// <summary>A named piece of content that is not an object of a scene: an item, a mesh, a sound, a table.</summary>
public abstract class Asset
{
    /// <summary>Empty for an asset written in place or made by code.</summary>
    public string Name { get; set; } = "";

    /// <summary>Where content defines it, for error messages; null for an asset made by code.</summary>
    public DataNode? Source { get; internal set; }

    public override string ToString() => Name;

    internal void Load(DataNode node)
    {
        Source = node;
        DataReader.From(null, () => Read(node));
        OnLoad();
    }

    /// <summary>Fills the authored members. An asset with a form of its own reads the node itself.</summary>
    protected virtual void Read(DataNode node) => node.Fill(this);

    /// <summary>After reading, and in every copy. Heavy work is better left to first use.</summary>
    protected internal virtual void OnLoad() { }

    /// <summary>Called by the content check alone: make whatever is made on first use, and throw if something is wrong.</summary>
    protected internal virtual void Check() { }
}

/// <summary>Copies of assets.</summary>
public static class AssetCopies
{
    /// <summary>A private copy for one agent to change. Other assets that it refers to are still shared.</summary>
    public static T Copy<T>(this T original) where T : Asset
    {
        T copy = Copier.CopyOf(original);
        (copy.Name, copy.Source) = (original.Name, original.Source);
        copy.OnLoad();
        return copy;
    }
}
