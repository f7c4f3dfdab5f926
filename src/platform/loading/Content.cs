using System.Collections.Concurrent;

namespace Corvanth.Platform;

/// <summary>The run's content, by name. Assets are read on first use.</summary>
public static class Content
{
    private static readonly Lock Gate = new();

    // Keyed by definition, or by type and text for an asset written in place, so that equal ones are one.
    private static readonly Dictionary<object, Asset> Unchanging = [];

    /// <summary>
    /// Unchanging assets whose reading is over, to be had without the gate: workers making meshes ask for colours by the
    /// thousand while the main thread reads a world, and would otherwise queue at the gate with it.
    /// </summary>
    private static readonly ConcurrentDictionary<object, Asset> Whole = new();

    private static readonly ConcurrentDictionary<Type, bool> IsUnchangingType = new();

    /// <summary>How deep the reading under way is, on the thread that holds the gate.</summary>
    private static int _depth;

    public static ContentLibrary Library => Engine.Options.Content;

    /// <summary>
    /// Whether this thread is in the middle of reading an asset. Workers that read content wait for it to finish, so it must
    /// not wait for them.
    /// </summary>
    internal static bool IsReadingHere => Gate.IsHeldByCurrentThread;

    /// <exception cref="ContentException">There is none of that name, or it is broken.</exception>
    public static T Get<T>(string name, DataNode? namedAt = null) where T : Asset => (T)Get(typeof(T), name, namedAt);

    public static Asset Get(Type type, string name, DataNode? namedAt = null) => Load(Library.Require(type, name, namedAt));

    public static T? Find<T>(string name) where T : Asset => Library.Find(typeof(T), name) is { } found ? (T)Load(found) : null;

    /// <summary>In the order of the files' paths, then of their lines. Bases that are <c>abstract</c> are left out.</summary>
    public static List<T> All<T>() where T : Asset => [.. Concrete(typeof(T)).Select(Load).Cast<T>()];

    /// <summary>The names of <see cref="All{T}"/>, without reading the assets.</summary>
    public static List<string> Names<T>() where T : Asset => [.. Concrete(typeof(T)).Select(definition => definition.Name)];

    /// <summary>The file text/NAME.txt followed by the files of the folder text/NAME, or null when there are none.</summary>
    public static string? Text(string name)
    {
        string stem = Path.Combine(Library.Directory, "text", name);
        string[] parts = Directory.Exists(stem) ? Directory.GetFiles(stem, "*.txt") : [];
        string[] files = [.. parts.Order(StringComparer.Ordinal).Prepend(stem + ".txt").Where(File.Exists)];
        return files.Length == 0 ? null : string.Join('\n', files.Select(file => File.ReadAllText(file).TrimEnd('\n')));
    }

    internal static IEnumerable<Definition> Concrete(Type type) =>
        Library.Definitions.Where(definition => definition.Is(type) && !definition.Node.Read("abstract", false));

    internal static Asset Load(Definition definition) =>
        Load(definition, definition.Type, definition.Name, definition.Node, definition.Library);

    internal static Asset InPlace(Type wanted, DataNode node)
    {
        (Type type, DataNode fields) = DataReader.Subtype(node, wanted);
        return Load((type, fields.ToString()), type, "", fields, Library);
    }

    private static Asset Load(object key, Type type, string name, DataNode node, ContentLibrary library)
    {
        bool unchanging = IsUnchangingType.GetOrAdd(
            type, static type => type.IsDefined(typeof(UnchangingAttribute), inherit: true));
        if (unchanging && Whole.TryGetValue(key, out Asset? whole))
            return whole;

        lock (Gate)
        {
            // Workers read unchanging assets alone, so they never touch the run, which may have ended meanwhile.
            Dictionary<object, Asset> shelf = unchanging ? Unchanging : Engine.Get<RunAssets>();
            if (shelf.TryGetValue(key, out Asset? asset))
                return Handed(key, asset, unchanging);

            // It is listed before it is read, so that assets can refer to one another.
            shelf[key] = asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
            asset.Name = name;
            _depth++;
            try
            {
                if (asset is PlannedAsset planned)
                    planned.Load(node, library);
                else
                    asset.Load(Inheritance.MergeAsset(library, type, name, node));
            }
            catch
            {
                shelf.Remove(key);
                throw;
            }
            finally
            {
                _depth--;
            }

            return Handed(key, asset, unchanging);
        }
    }

    /// <summary>Once no reading is under way, an unchanging asset is whole, and may be handed out without the gate.</summary>
    private static Asset Handed(object key, Asset asset, bool unchanging)
    {
        if (unchanging && _depth == 0)
            Whole.TryAdd(key, asset);
        return asset;
    }

    private sealed class RunAssets : Dictionary<object, Asset>;
}
