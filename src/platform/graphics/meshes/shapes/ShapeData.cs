using System.Collections.Immutable;

namespace Corvanth.Platform;

/// <summary>A piece of a mesh's definition. It remembers which keys were asked for, so that the others can be refused.</summary>
internal sealed class ShapeData(DataNode node)
{
    private readonly HashSet<string> _asked = [];

    public DataNode Node => node;
    public bool IsList => node.IsList;
    public bool IsMap => node.IsMap;
    public string Text => node.Text;
    public float Number => node.Read<float>();
    public bool Flag => node.Read<bool>();
    public Vector2 Pair => node.Read<Vector2>();
    public Vector3 Vector => node.Read<Vector3>();

    /// <summary>Euler angles; one number turns about y.</summary>
    public Vector3 Turn => node.IsList ? Vector : Vector3.Up * Number;

    public ShapeData[] Items => [.. node.Items.Select(item => new ShapeData(item))];

    public ShapeData? this[string key]
    {
        get
        {
            _asked.Add(key);
            return node[key] is { IsNull: false } value ? new ShapeData(value) : null;
        }
    }

    public ShapeData Required(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public ContentException Error(string problem) => node.Error(problem);

    public void RejectUnreadKeys()
    {
        if (node.IsMap)
            node.AllowOnly([.. _asked]);
    }

    public float[] Numbers(int fewest, int most)
    {
        var numbers = node.Read<float[]>();
        return numbers.Length >= fewest && numbers.Length <= most
            ? numbers
            : throw Error(fewest == most ? $"expected {fewest} numbers" : $"expected {fewest} to {most} numbers");
    }

    /// <summary>A list of at least so many rows of numbers.</summary>
    public float[][] Rows(int least, int shortest, int longest)
    {
        ShapeData[] rows = Items;
        return rows.Length >= least
            ? Array.ConvertAll(rows, row => row.Numbers(shortest, longest))
            : throw Error($"expected at least {least} entries");
    }

    /// <summary>Rows with colours written between them: each colour holds from the row before it on.</summary>
    public float[][] PaintedRows(ShapePart part, int least, int shortest, int longest, out Paint[] paints)
    {
        List<Paint> rowPaints = [];
        Paint paint = part.Paint;
        foreach (ShapeData item in Items)
        {
            if (item.IsList)
            {
                rowPaints.Add(paint);
                continue;
            }

            paint = paint with { Colour = part.ColourOf(item) };
            if (rowPaints.Count > 0)
                rowPaints[^1] = paint;
        }

        paints = [.. rowPaints];
        return new ShapeData(node.MakeList(node.Items.Where(item => item.IsList))).Rows(least, shortest, longest);
    }

    /// <summary>
    /// A colour, after the groups round it have put their own in place of its name. Its shade and opacity are kept.
    /// </summary>
    public Colour Colour(ImmutableStack<Dictionary<string, ShapeData>> recolours)
    {
        if (node.IsList)
            return node.Read<Colour>();

        string text = node.Text;
        foreach (Dictionary<string, ShapeData> swaps in recolours)
        {
            int end = text.IndexOfAny(['*', '@']) is >= 0 and var mark ? mark : text.Length;
            if (swaps.TryGetValue(text[..end], out ShapeData? swap))
                text = swap.Text + text[end..];
        }

        return node.MakeScalar(text).Read<Colour>();
    }
}
