namespace Corvanth.Playtesting;

// Walking up to things and looking at them.
public sealed partial class Playtest
{
    private const float PixelsPerDegreeAtMost = 3f;

    /// <summary>Stands the player so far in front of the thing, and looks at the point that high above its origin.</summary>
    public Playtest StepUpTo(SceneObject thing, float metres = 1.5f, float height = 0f)
    {
        var front = (thing.Forward with { Y = 0f }).Normalized;
        Player.Object.Position = (thing.Position + front * metres) with { Y = Player.Object.Position.Y };
        return TurnTowards(thing.Position + Vector3.Up * height);
    }

    /// <summary>Moves the mouse until the crosshair rests on the point, and waits for the ray to notice.</summary>
    public Playtest TurnTowards(Vector3 point)
    {
        for (int tries = 0; tries < 200; tries++)
        {
            var eyes = Camera.Main!.Object;
            var wanted = Quaternion.LookRotation(point - eyes.Position).EulerAngles;
            var off = new Vector2(Maths.DeltaAngle(eyes.EulerAngles.Y, wanted.Y), Maths.DeltaAngle(wanted.X, eyes.EulerAngles.X));
            if (off.Length() < 0.2f)
                return Wait(0.25f);

            Look(off.X * PixelsPerDegreeAtMost, off.Y * PixelsPerDegreeAtMost);
        }

        throw new PlaytestException($"The view would not turn towards {point}.");
    }

    /// <summary>Turns the view with the mouse until it looks along the bearing and pitch (positive looks down), within a degree.</summary>
    public Playtest TurnTo(float yaw, float pitch = 0f, float within = 1f)
    {
        for (int tries = 0; tries < 200; tries++)
        {
            var eyes = Camera.Main!.Object.EulerAngles;
            var off = new Vector2(Maths.DeltaAngle(eyes.Y, yaw), Maths.DeltaAngle(pitch, eyes.X));
            if (off.Length() < within)
                return this;

            Look(off.X * PixelsPerDegreeAtMost, off.Y * PixelsPerDegreeAtMost);
        }

        throw new PlaytestException($"The view would not turn to {yaw}°.");
    }

    /// <summary>
    /// Walks to a place with W, or runs with Shift too, steering with the mouse as a player does, and fails if the player
    /// is held up on the way for a second.
    /// </summary>
    public Playtest WalkBy(Vector3 place, bool run = false, float within = 0.5f)
    {
        Key[] keys = run ? [Key.LeftShift, Key.W] : [Key.W];
        var (last, stuckSince) = (Player.Object.Position, Clock.Time);
        Hold(keys);
        try
        {
            while ((place - Player.Object.Position).Flat.Length() > within)
            {
                var way = (place - Player.Object.Position).Flat;
                var eyes = Camera.Main!.Object.EulerAngles;
                var off = new Vector2(Maths.DeltaAngle(eyes.Y, Bearing.Of(way)), Maths.DeltaAngle(0f, eyes.X));
                Look(off.X * PixelsPerDegreeAtMost, off.Y * PixelsPerDegreeAtMost);
                if (Vector3.Distance(Player.Object.Position, last) > 0.2f)
                    (last, stuckSince) = (Player.Object.Position, Clock.Time);
                else if (Clock.Time - stuckSince > 1f)
                    throw new PlaytestException($"The player was held up at {Player.Object.Position} on the way to {place}.");
            }
        }
        finally
        {
            Release(keys);
        }

        return Wait(0.2f);
    }
}

