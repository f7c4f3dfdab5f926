namespace Corvanth.Platform;

/// <summary>A tile and its margin as a grid of columns, each a list of solid stretches from the bottom up.</summary>
internal sealed class SolidColumns
{
    /// <summary>Cells beyond the tile on each side, so that neighbouring tiles agree about their shared border.</summary>
    public const int Margin = 5;

    public const int Size = TileKey.Cells + 2 * Margin;
    public const int None = -1;

    private readonly int[] _lowest = new int[Size * Size];
    private Stretch[] _stretches = new Stretch[4 * Size * Size];
    private int _count;
    private float _stepHeight;

    public struct Stretch
    {
        public float Bottom;
        public float Top;
        public bool IsWalkable;
        public int Above;
    }

    public ref readonly Stretch this[int index] => ref _stretches[index];

    public int LowestIn(int column) => _lowest[column];

    public void Clear(float stepHeight)
    {
        Array.Fill(_lowest, None);
        _count = 0;
        _stepHeight = stepHeight;
    }

    /// <summary>Adds a stretch, fusing it with those it touches.</summary>
    public void Add(int column, float bottom, float top, bool isWalkable)
    {
        if (_count == _stretches.Length)
            Array.Resize(ref _stretches, 2 * _count);

        ref var link = ref _lowest[column];
        while (link != None && _stretches[link].Top < bottom)
            link = ref _stretches[link].Above;

        var above = link;
        for (; above != None && _stretches[above].Bottom <= top; above = _stretches[above].Above)
        {
            ref var other = ref _stretches[above];

            // Something steep that stands less than a step proud of a floor, such as a kerb's bevel, is walked over.
            if (MathF.Abs(other.Top - top) <= _stepHeight)
                isWalkable |= other.IsWalkable;
            else if (other.Top > top)
                isWalkable = other.IsWalkable;

            bottom = float.MinNative(bottom, other.Bottom);
            top = float.MaxNative(top, other.Top);
        }

        _stretches[_count] = new Stretch { Bottom = bottom, Top = top, IsWalkable = isWalkable, Above = above };
        link = _count++;
    }
}
