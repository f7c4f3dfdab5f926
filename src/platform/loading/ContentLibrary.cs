/*
 * Parses content files into definitions and finds them by type and name. Open parses the files in
 * parallel but adds the results one after another in order of path, so neither the order of
 * definitions nor the winner among duplicates depends on timing. With lays a new library over an
 * existing one without changing it, and a lookup asks the upper one first. Files that fail to
 * parse and repeated names are collected as problems, and the rest can still be used.
 */
using System.Reflection;

namespace Corvanth.Platform;

/// <summary>The content files, parsed and indexed by name. One library can serve many runs.</summary>
public sealed class ContentLibrary
{
    /// <summary>
    /// Null in a library made by Open. Its definitions and problems are read through this reference
    /// and not copied.
    /// </summary>
    private readonly ContentLibrary? _beneath;
    private readonly List<Definition> _definitions = [];
    /// <summary>
    /// A name leads to a list because definitions of unrelated types may share it.
    /// </summary>
    private readonly Dictionary<string, List<Definition>> _byName = [];
    private readonly List<string> _problems = [];

    private ContentLibrary(string directory, TypeCatalogue types, ContentLibrary? beneath = null) =>
        (Directory, Types, _beneath) = (directory, types, beneath);

    public string Directory { get; }
    public TypeCatalogue Types { get; }

    /// <summary>Files that could not be read and names given twice.</summary>
    public IEnumerable<string> Problems => (_beneath?.Problems ?? []).Concat(_problems);

    /// <summary>In the order of the files' paths, then of their lines.</summary>
    internal IEnumerable<Definition> Definitions =>
        (_beneath?.Definitions ?? []).Where(older => FindOwn(older.Type, older.Name) is null).Concat(_definitions);

    /// <summary>Reads every YAML file below a folder. Content can name the types of the assemblies and of the engine.</summary>
    public static ContentLibrary Open(string directory, params IEnumerable<Assembly> assemblies)
    {
        // Names start from the folder's parent and use forward slashes, as in
        // data/items/tools.yaml for the folder data. Ordinal sorting keeps their order the same
        // under every culture.
        var files = System.IO.Directory.GetFiles(directory, "*.yaml", SearchOption.AllDirectories)
            .Select(path => (Path: path, Name: Path.GetRelativePath(Path.Combine(directory, ".."), path).Replace('\\', '/')))
            .OrderBy(file => file.Name, StringComparer.Ordinal)
            .Select(file => Task.Run(() => YamlReader.Documents(file.Name, File.ReadAllText(file.Path))))
            .ToList();

        var library = new ContentLibrary(directory, new TypeCatalogue([.. assemblies.Append(typeof(Asset).Assembly).Distinct()]));
        // GetResult is passed on uncalled, so that it runs inside the try of Add. It rethrows the
        // parser's own exception, not an AggregateException, which the catch there would miss.
        foreach (Task<List<DataNode>> file in files)
            library.Add(file.GetAwaiter().GetResult);
        return library;
    }

    /// <summary>This library with one more file on top, whose names hide any that are taken.</summary>
    public ContentLibrary With(string yaml, string file = "fixture.yaml")
    {
        var library = new ContentLibrary(Directory, Types, this);
        library.Add(() => YamlReader.Documents(file, yaml));
        return library;
    }

    internal Definition? Find(Type wanted, string name) => FindOwn(wanted, name) ?? _beneath?.Find(wanted, name);

    internal Definition Require(Type wanted, string name, DataNode? at)
    {
        if (Find(wanted, name) is { } found)
            return found;

        string what = wanted == typeof(PaletteColour) ? "colour"
            : wanted == typeof(DeclaredLayer) ? "layer"
            : wanted == typeof(SceneFile) ? "scene"
            : wanted.Name;
        string problem = Spelling.Unknown(what, name, Definitions.Where(known => known.Is(wanted)).Select(known => known.Name));
        // Without a node that named it, the message has no file and line to begin with.
        throw at?.Error(problem) ?? new ContentException(problem);
    }

    /// <summary>
    /// The first definition whose type fits is taken, so asking for a base type can give a
    /// definition of a derived one.
    /// </summary>
    private Definition? FindOwn(Type wanted, string name)
    {
        if (!_byName.TryGetValue(name, out List<Definition>? named))
            return null;

        foreach (Definition definition in named)
        {
            if (definition.Is(wanted))
                return definition;
        }

        return null;
    }

    /// <summary>
    /// If parsing throws, nothing of the file is added. If a document is refused, for instance
    /// because it is a list, those before it stay and the rest of the file is skipped.
    /// </summary>
    private void Add(Func<List<DataNode>> parse)
    {
        try
        {
            parse().ForEach(AddDocument);
        }
        catch (ContentException error)
        {
            _problems.Add(error.Message);
        }
    }

    private void AddDocument(DataNode document)
    {
        Type type = document["kind"] switch
        {
            null => typeof(Template),
            { Text: "Scene" } => typeof(SceneFile),
            var kind => Types.Resolve(kind.Text, typeof(Asset), kind),
        };

        foreach ((string name, DataNode node) in document.Without("kind").Entries)
        {
            // The first definition stays and the later one is skipped. This looks in the library's
            // own definitions, so one made by With can reuse names from beneath.
            if (FindOwn(type, name) is { } first)
            {
                _problems.Add(
                    node.Error($"the {type.Name} '{name}' is already defined at {first.Node.File}:{first.Node.Line}").Message);
                continue;
            }

            var definition = new Definition(this, type, name, node);
            _definitions.Add(definition);
            _byName.TryAdd(name, []);
            _byName[name].Add(definition);
        }
    }
}

/// <summary>One named entry of a content file.</summary>
internal sealed class Definition(ContentLibrary library, Type type, string name, DataNode node)
{
    /// <summary>
    /// The library that holds the entry, which may lie beneath the one that was asked. Content.Load
    /// passes it on for the merging of bases.
    /// </summary>
    public ContentLibrary Library { get; } = library;
    public Type Type { get; } = type;
    public string Name { get; } = name;
    public DataNode Node { get; } = node;

    public bool Is(Type wanted) => Type.IsAssignableTo(wanted);
}
