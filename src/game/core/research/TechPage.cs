namespace Corvanth;

/// <summary>One workbench's page of the technology tree. It grows from the items' rungs, branching from left to right.</summary>
public sealed class TechPage : Component
{
    private const float LineWidth = 2f;

    /// <summary>The workbench's level whose items it shows.</summary>
    public int level = 1;

    /// <summary>Holds a <see cref="SkillItem"/>.</summary>
    public required Template node;

    /// <summary>A node's size, in the interface's units.</summary>
    public Vector2 nodeSize = new(176f, 52f);
    /// <summary>Units between the nodes, across and down.</summary>
    public Vector2 gap = new(24f, 8f);
    /// <summary>The colour of a line from a node that is still locked.</summary>
    public Colour lockedLine;
    /// <summary>Its colour once the node is unlocked.</summary>
    public Colour openLine;

    private ILookup<string, ItemData> _itemsAfter = null!;
    private int _rows;

    public List<SkillItem> Nodes { get; } = [];

    public void Grow(TechInfo details)
    {
        _itemsAfter = InventoryController.Instance.Database.Items
            .Where(item => item.IsResearchable && item.Rung?.Workbench == level)
            .OrderBy(item => item.Rung!.Research)
            .ToLookup(item => item.Rung!.After);
        foreach (var root in _itemsAfter[""].OrderByDescending(item => _itemsAfter[item.Name].Count()))
            AddBranch(root, null, 0);

        Nodes.ForEach(added => added.TechInfo = details);
        Rect.Of(Object).Size = new RectSize(Length.Fill, _rows * (nodeSize.Y + gap.Y));
    }

    /// <summary>A node shares its row with its first child, and every leaf ends a row.</summary>
    private void AddBranch(ItemData item, SkillItem? parent, int column)
    {
        var added = node.Create(Object).Require<SkillItem>();
        (added.Object.Name, added.Parent, added.UnCount) = (item.Name, parent, item.Rung!.UnlockPrice);
        added.Show(item);
        Place(Rect.Of(added.Object), new Vector2(column, -_rows) * (nodeSize + gap), nodeSize);
        Nodes.Add(added);
        if (parent is not null)
            Connect(parent, added);

        foreach (var child in _itemsAfter[item.Name])
            AddBranch(child, added, column + 1);
        if (!_itemsAfter.Contains(item.Name))
            _rows++;
    }

    private void Connect(SkillItem parent, SkillItem child)
    {
        var from = Rect.Of(parent.Object).Offset + new Vector2(nodeSize.X, (LineWidth - nodeSize.Y) / 2f);
        float drop = Rect.Of(parent.Object).Offset.Y - Rect.Of(child.Object).Offset.Y;
        float half = gap.X / 2f;
        AddLine(parent, from, new Vector2(half, LineWidth));
        AddLine(parent, from + new Vector2(half, 0f), new Vector2(LineWidth, drop));
        AddLine(parent, from + new Vector2(half, -drop), new Vector2(half, LineWidth));
    }

    private void AddLine(SkillItem parent, Vector2 corner, Vector2 size)
    {
        var line = GUIUtils.CreateImageUnder("Line", Object, corner, size);
        Place(line.Rect, corner, size);
        line.Colour = lockedLine;
        parent.Lock.AddChangeListener(() => line.Colour = parent.Lock.Get() ? lockedLine : openLine);
    }

    private static void Place(Rect rect, Vector2 corner, Vector2 size) =>
        (rect.Anchor, rect.Offset, rect.Size) = (Anchor.TopLeft, corner, size);
}
