using System.Collections.Immutable;

namespace Corvanth.Platform;

/// <summary>
/// One of the maps that are laid over each other to define a thing, and the definitions it was reached through.
/// </summary>
internal sealed record Sheet(DataNode Node, ImmutableList<string> Lineage);

/// <summary>Unfolds <c>base</c>, <c>use</c> and <c>with</c> into a plain pile of sheets, the deepest base first.</summary>
internal sealed class Inheritance(ContentLibrary library, Type kind, params string[] baseKeys)
{
    private readonly List<Sheet> _pile = [];
    private readonly HashSet<string> _included = [];
    private readonly List<DataNode> _unfolded = [];

    public static DataNode MergeAsset(ContentLibrary library, Type type, string name, DataNode node)
    {
        if (!node.IsMap || (node["base"] ?? node["with"] ?? node["abstract"]) is null)
            return node;

        Type family = type;
        while (family.BaseType != typeof(Asset))
            family = family.BaseType!;

        return new Inheritance(library, family, "base").Unfold([new Sheet(node, [name])])
            .Aggregate((DataNode?)null, (under, sheet) => DataNode.Merge(under, sheet.Node))!;
    }

    public List<Sheet> Unfold(List<Sheet> sheets)
    {
        DataNode? parameters = Add(sheets, null);
        foreach ((string name, DataNode value) in parameters?.Entries ?? [])
        {
            if (!_unfolded.Exists(node => node.Mentions(name)))
                throw value.Error(Spelling.Unknown("parameter", name, DeclaredParameters().Where(known => known != name)));
        }

        return _pile;
    }

    public IEnumerable<DataNode> BasesOf(DataNode node) => baseKeys.SelectMany(key => node[key]?.OneOrMany ?? []);

    private DataNode? Add(List<Sheet> sheets, DataNode? given)
    {
        DataNode? parameters = sheets.Select(sheet => sheet.Node["with"]).Append(given).Aggregate(Overlay);
        parameters = parameters?.Substitute(parameters);

        foreach (Sheet sheet in sheets)
        {
            _unfolded.Add(sheet.Node);
            DataNode body = sheet.Node.Substitute(parameters);
            foreach (DataNode named in BasesOf(body))
                AddBase(named, sheet.Lineage, parameters);
            _pile.Add(sheet with { Node = body.Without([.. baseKeys, "with", "abstract"]) });
        }

        return parameters;
    }

    private void AddBase(DataNode named, ImmutableList<string> lineage, DataNode? parameters)
    {
        if (lineage.Contains(named.Text))
            throw named.Error($"'{named.Text}' includes itself: {string.Join(" → ", lineage.Add(named.Text))}");

        // Two bases may share one of their own; it is laid down once, under both.
        if (_included.Add(named.Text))
            Add([new Sheet(library.Require(kind, named.Text, named).Node, lineage.Add(named.Text))], parameters);
    }

    // A parameter's value is replaced whole, even if it is a map.
    private static DataNode? Overlay(DataNode? under, DataNode? over) =>
        under is null || over is null ? under ?? over : DataNode.Merge(under.Without([.. over.Keys]), over);

    private IEnumerable<string> DeclaredParameters() => _unfolded.SelectMany(node => node["with"]?.Keys ?? []);
}
