/*
 * Folds the children maps of successive sheets into one ordered set of children, each with the
 * sheets that apply to it. The order of calls to Add matters: a later sheet can extend, replace,
 * move or remove a child that an earlier one made, and to remove or reach into one that isn't
 * there is an error.
 */
namespace Corvanth.Platform;

/// <summary>Gathers what each sheet of an object says about its children.</summary>
internal sealed class ChildSheets
{
    private readonly OrderedDictionary<string, Child> _children = [];

    public IEnumerable<Child> All => _children.Values;

    /// <param name="sheet">A <c>children</c> map.</param>
    public void Add(Sheet sheet)
    {
        foreach ((string key, DataNode node) in sheet.Node.Entries)
        {
            // Arm/Hand/Ring becomes a children map with the key Hand/Ring, added to Arm, so each
            // level takes one step off the path.
            if (key.Split('/', 2) is [var first, var rest])
                Existing(first, node).Sheets.Add(sheet with { Node = Map("children", Map(rest, node)) });
            else if (node.IsNull)
                _children.Remove(Existing(key, node).Name);
            else if (node["repeat"] is { } repeat)
                AddRepeated(key, sheet with { Node = node }, repeat);
            else
                Add(key, sheet with { Node = node }, Vector3.Zero);
        }
    }

    private static DataNode Map(string key, DataNode value) => value.MakeMap(KeyValuePair.Create(key, value));

    private void AddRepeated(string name, Sheet sheet, DataNode repeat)
    {
        int count = (repeat.IsMap ? repeat.AllowOnly("count", "step").Require("count") : repeat).Read<int>();
        Vector3 step = repeat.Read("step", Vector3.Zero);
        for (int index = 0; index < count; index++)
        {
            // With a count of 3 and a step of [2, 0, 0], Post gives Post 1, Post 2 and Post 3,
            // offset by 0, 2 and 4 along the first axis.
            DataNode numbers =
                repeat.MakeMap([new("index", repeat.MakeScalar($"{index}")), new("number", repeat.MakeScalar($"{index + 1}"))]);
            Add($"{name} {index + 1}", sheet with { Node = sheet.Node.Substitute(numbers) }, step * index);
        }
    }

    /// <summary>
    /// The offset counts when the child is made; a sheet laid over an existing child leaves it
    /// alone.
    /// </summary>
    private void Add(string name, Sheet sheet, Vector3 offset)
    {
        // Naming a template starts the child afresh; anything else is laid over what it was.
        if ((sheet.Node["use"] ?? sheet.Node["base"]) is not null || !_children.TryGetValue(name, out Child? child))
            _children[name] = child = new Child(name, [], offset);
        child.Sheets.Add(sheet);

        if (sheet.Node["before"] is { } sibling)
        {
            // The child is taken out before the sibling's index is looked up, since its removal
            // can shift that index.
            _children.Remove(name);
            _children.Insert(_children.IndexOf(Existing(sibling.Text, sibling).Name), name, child);
        }
    }

    private Child Existing(string name, DataNode at) =>
        _children.GetValueOrDefault(name) ?? throw at.Error(Spelling.Unknown("child", name, _children.Keys));

    internal sealed record Child(string Name, List<Sheet> Sheets, Vector3 Offset);
}
