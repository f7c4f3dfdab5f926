namespace Corvanth.Platform;

/// <summary>One of at most 32 named groups of objects, by which cameras, lights and physics choose what they see.</summary>
public readonly record struct Layer : IFromData<Layer>
{
    public const int MaxCount = 32;

    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    /// <summary>The layer's bit in a mask. It is given out on first use, so it is never stored.</summary>
    public int Index { get; }

    public string Name => Names[Index];

    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (Names.IndexOf(name) is var index and >= 0)
                return new Layer(index);
            if (Names.Count == MaxCount)
                throw new InvalidOperationException($"There is no room for the layer '{name}'.");

            Names.Add(name);
            return new Layer(Names.Count - 1);
        }
    }

    public static Layer Read(DataNode node) => Named(Content.Get<DeclaredLayer>(node.Text, node).Name);

    public override string ToString() => Name;
}

/// <summary>A layer that content may name, with a line on what belongs there.</summary>
[Unchanging]
public sealed class DeclaredLayer : Asset
{
    public string Purpose { get; private set; } = "";

    protected override void Read(DataNode node) => Purpose = node.Text;
}
