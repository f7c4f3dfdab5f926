namespace Corvanth.Platform;

/// <summary>Neighbours that vanish at about the same distance, so that one test can dismiss them all.</summary>
internal sealed class ModelCell(ModelCell.Address address, SpareMembers spares)
{
    /// <summary>The first <see cref="_count"/> are the members.</summary>
    private Drawable[] _members = [];

    private int _count;
    private bool _needsMeasuring;

    /// <summary>How many members the renderer keeps something drawn of.</summary>
    private int _kept;
    private Vector3 _min, _max;
    private float _reach;

    /// <summary>The shortest reach of any member, or less once members have moved or left.</summary>
    private float _shortestReach;

    public Address Place { get; } = address;

    public bool IsEmpty => _count == 0;

    private ReadOnlySpan<Drawable> Members => _members.AsSpan(0, _count);

    public void Add(Drawable drawable)
    {
        if (_count == _members.Length)
            _members = spares.Grow(_members, _count);

        (drawable.Cell, drawable.PlaceInCell) = (this, _count);
        _members[_count++] = drawable;
        _needsMeasuring = true;
        if (drawable.IsKept)
            _kept++;
    }

    public void Remove(Drawable drawable)
    {
        var last = _members[--_count];
        _members[last.PlaceInCell = drawable.PlaceInCell] = last;
        _members[_count] = null!;
        drawable.Cell = null;

        // The cells of land that has gone hand their room on to those of the land that comes.
        if (_count == 0)
            _members = spares.GiveBack(_members);
        if (drawable.IsKept)
            _kept--;
    }

    public void CountKept(bool kept) => _kept += kept ? 1 : -1;

    /// <summary>Makes room for a member that has moved. The box only shrinks when a newcomer has it measured afresh.</summary>
    public void Enclose(Drawable drawable)
    {
        _min = Vector3.Min(_min, drawable.Centre - new Vector3(drawable.Radius));
        _max = Vector3.Max(_max, drawable.Centre + new Vector3(drawable.Radius));
        _reach = MathF.Max(_reach, drawable.Reach);
        _shortestReach = MathF.Min(_shortestReach, drawable.Reach);
    }

    /// <param name="unkept">Leaves out what the renderer keeps something drawn of.</param>
    public void Collect(in Sight sight, List<Drawable> seen, bool unkept = false)
    {
        if (unkept && _kept == _count)
            return;

        if (_needsMeasuring)
            Measure();

        if (sight.Apparent(sight.DistanceTo(_min, _max)) > _reach || !sight.Sees(_min, _max))
            return;

        // A cell wholly in view, of which every member reaches its farthest corner, needn't look at them one by one.
        if (sight.Apparent(sight.FarthestDistanceTo(_min, _max)) <= _shortestReach && sight.SeesAll(_min, _max))
        {
            foreach (var drawable in Members)
            {
                if (sight.Mask.Contains(drawable.Owner.Layer) && !(unkept && drawable.IsKept))
                    seen.Add(drawable);
            }

            return;
        }

        foreach (var drawable in Members)
        {
            if (!(unkept && drawable.IsKept) && sight.Takes(drawable))
                seen.Add(drawable);
        }
    }

    private void Measure()
    {
        (_min, _max, _reach, _shortestReach) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), 0, float.MaxValue);
        foreach (var drawable in Members)
            Enclose(drawable);

        _needsMeasuring = false;
    }

    public readonly record struct Address(int X, int Z, int Width)
    {
        public static Address Of(Drawable drawable)
        {
            var width = drawable.Reach < 120 ? 32 : drawable.Reach < 400 ? 48 : 64;
            return new Address((int)MathF.Floor(drawable.Centre.X / width), (int)MathF.Floor(drawable.Centre.Z / width), width);
        }
    }
}
