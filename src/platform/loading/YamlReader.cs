/*
 * Walks the parser's events once, front to back, and builds a tree of nodes for each document in
 * the text. ReadNode takes one value and hands lists and maps to ReadItems and ReadEntries, which
 * call it again for their children and consume their own end event. The parser and the anchors are
 * shared by the whole walk, and the failures caught in Documents leave as a ContentException with
 * file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Corvanth.Platform;

/// <summary>Turns YAML text into <see cref="DataNode"/>s.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    public static List<DataNode> Documents(string file, string text)
    {
        var reader = new YamlReader(file, text);
        try
        {
            return reader.ReadDocuments();
        }
        catch (YamlException error)
        {
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{file}:{reader._parser.Current?.End.Line}: this is not valid YAML");
        }
    }

    private List<DataNode> ReadDocuments()
    {
        List<DataNode> documents = [];
        _parser.Consume<StreamStart>();
        while (_parser.TryConsume<DocumentStart>(out _))
        {
            documents.Add(ReadNode());
            _parser.Consume<DocumentEnd>();
        }

        return documents;
    }

    /// <param name="keyLine">A map's value is reported at its key, which is where a reader would look.</param>
    private DataNode ReadNode(int? keyLine = null)
    {
        // An alias yields the same node object as its anchor, which keeps the anchor's line. The
        // anchor must have been read in full already, since it is stored only after its children.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw Mistake(alias, $"unknown anchor '{alias.Value}'");

        NodeEvent start = _parser.Consume<NodeEvent>();
        int line = keyLine ?? (int)start.Start.Line;
        // Only unquoted text can mean null: a: ~ gives a node built without a value, a: '~' one
        // that holds the text.
        DataNode node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataNode(file, line),
            Scalar scalar => new DataNode(file, line, scalar.Value),
            SequenceStart => new DataNode(file, line, items: ReadItems()),
            _ => new DataNode(file, line, entries: ReadEntries()),
        };

        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private DataNode[] ReadItems()
    {
        List<DataNode> items = [];
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return [.. items];
    }

    private KeyValuePair<string, DataNode>[] ReadEntries()
    {
        List<KeyValuePair<string, DataNode>> entries = [];
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            // A list or a map used as a key makes Consume throw, which Documents reports with its
            // line.
            Scalar key = _parser.Consume<Scalar>();
            if (entries.Exists(entry => entry.Key == key.Value))
                throw Mistake(key, $"'{key.Value}' is given twice");
            entries.Add(new(key.Value, ReadNode((int)key.Start.Line)));
        }

        return [.. entries];
    }

    private ContentException Mistake(ParsingEvent at, string problem) => new($"{file}:{at.Start.Line}: {problem}");
}
