namespace Corvanth.Desktop;

/// <summary>The four sides of a perspective view, as planes through the eye, for telling what lies wholly outside it.</summary>
internal readonly struct ViewEdges
{
    /// <summary>Room on every side, for the sums of a shader and of the processor to differ in.</summary>
    public const float Margin = 0.02f;

    private readonly Quaternion _back;
    private readonly Vector2 _across, _up;

    public ViewEdges(in Lens lens)
    {
        _back = Quaternion.Conjugate(lens.Rotation);
        (_across, _up) = (Vector2.Normalize(new Vector2(1, lens.Spread.X)), Vector2.Normalize(new Vector2(1, lens.Spread.Y)));
    }

    /// <summary>Whether any of a cone round a unit direction from the eye may be in view.</summary>
    /// <param name="reach">The sine of the angle from the direction to the cone's side.</param>
    public bool Near(Vector3 direction, float reach)
    {
        var local = _back * direction;
        return _across.X * local.X + _across.Y * local.Z >= -reach && -_across.X * local.X + _across.Y * local.Z >= -reach
            && _up.X * local.Y + _up.Y * local.Z >= -reach && -_up.X * local.Y + _up.Y * local.Z >= -reach;
    }

    /// <summary>Whether any of the figure that these points, from the eye, span may be in view.</summary>
    public bool Near(ReadOnlySpan<Vector3> corners)
    {
        var (left, right, below, above) = (false, false, false, false);
        foreach (var corner in corners)
        {
            var local = _back * corner;
            var (x, y, z) = (local.X / local.Length(), local.Y / local.Length(), local.Z / local.Length());
            left |= _across.X * x + _across.Y * z >= -Margin;
            right |= -_across.X * x + _across.Y * z >= -Margin;
            below |= _up.X * y + _up.Y * z >= -Margin;
            above |= -_up.X * y + _up.Y * z >= -Margin;
        }

        return left && right && below && above;
    }
}
