namespace Corvanth.Platform;

/// <summary>Room left at each edge. Content writes one number, [across, down] or [left, top, right, bottom].</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IFromData<Insets>
{
    public Insets(float all) : this(all, all, all, all) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets Read(DataNode node) => !node.IsList ? new Insets(node.Read<float>()) : node.Read<float[]>() switch
    {
        [var across, var down] => new Insets(across, down, across, down),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw node.Error("insets need one, two or four numbers"),
    };
}
