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
}
