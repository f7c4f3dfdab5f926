using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// Shows what moved in the last step part of the way along that move, from the late frame until drawing is done. The rules,
/// in steps and frames, only ever see true poses. A position or rotation that code has set since the step is left alone.
/// </summary>
internal sealed class Smoothing
{
    private readonly List<Move> _moves = [];
    private bool _isShowing;

    public void Clear() => _moves.Clear();

    /// <summary>Notes that an object has just come to its present pose from another. Parents must come before children.</summary>
    public void Add(SceneObject moved, Vector3 from, Quaternion? turnedFrom) => _moves.Add(new Move
    {
        Object = moved,
        From = from,
        To = moved.Position,
        TurnedFrom = turnedFrom,
        TurnedTo = moved.Rotation,
        LocalPosition = moved.LocalPosition,
        LocalRotation = moved.LocalRotation,
        Parent = moved.Parent,
    });

    public void Show(float fraction)
    {
        _isShowing = true;
        foreach (ref Move move in CollectionsMarshal.AsSpan(_moves))
        {
            SceneObject moved = move.Object;
            bool isInPlace = moved.Exists && moved.Parent == move.Parent;
            (move.ShownPosition, move.ShownRotation) = (null, null);
            if (isInPlace && moved.LocalPosition == move.LocalPosition)
            {
                moved.Position = Vector3.Lerp(move.From, move.To, fraction);
                move.ShownPosition = moved.LocalPosition;
            }

            if (isInPlace && moved.LocalRotation == move.LocalRotation && move.TurnedFrom is { } turnedFrom)
            {
                moved.Rotation = Quaternion.Lerp(turnedFrom, move.TurnedTo, fraction);
                move.ShownRotation = moved.LocalRotation;
            }
        }
    }

    public void Restore()
    {
        if (!_isShowing)
            return;

        _isShowing = false;
        foreach (ref Move move in CollectionsMarshal.AsSpan(_moves))
        {
            SceneObject moved = move.Object;
            if (moved.LocalPosition == move.ShownPosition)
                moved.LocalPosition = move.LocalPosition;
            if (moved.LocalRotation != move.ShownRotation)
                continue;

            // Writing a rotation normalises it, which may change its last digit.
            moved.LocalRotation = move.LocalRotation;
            move.LocalRotation = moved.LocalRotation;
        }
    }

    private struct Move
    {
        public SceneObject Object;
        public SceneObject? Parent;
        public Vector3 From, To, LocalPosition;
        public Quaternion TurnedTo, LocalRotation;
        public Quaternion? TurnedFrom, ShownRotation;
        public Vector3? ShownPosition;
    }
}
