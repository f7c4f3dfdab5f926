/*
 * Checks rotations, curves and random numbers by their mathematical properties. The Euler test
 * samples many random angle triples through CsCheck, while the others use fixed cases chosen at
 * the edges, such as zero vectors, opposite directions, times outside a curve and empty ranges.
 */
using CsCheck;

namespace Corvanth.Tests;

public class MathsTests
{
    /// <summary>
    /// Whole degrees up to two full turns either way, so exact right angles can turn up, where
    /// different triples describe the same turn.
    /// </summary>
    private static readonly Gen<Vector3> Angles = Gen.Int[-720, 720].Array[3].Select(a => new Vector3(a[0], a[1], a[2]));

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_and_read_back_as_the_same_turn() => Angles.Sample(angles =>
    {
        var turn = Quaternion.Euler(angles);
        // The rightmost factor acts first: Z, then X, then Y.
        Quaternion byAxes = Quaternion.AngleAxis(angles.Y, Vector3.Up) * Quaternion.AngleAxis(angles.X, Vector3.Right)
            * Quaternion.AngleAxis(angles.Z, Vector3.Forward);
        Vector3 read = turn.EulerAngles;

        Assert.True(Quaternion.Angle(turn, byAxes) < 0.01f);
        // Compares turns rather than angles, since the triple read back may differ from the one
        // put in.
        Assert.True(Quaternion.Angle(turn, Quaternion.Euler(read)) < 0.05f);
        Assert.True(Quaternion.Angle(turn, Quaternion.LookRotation(turn * Vector3.Forward, turn * Vector3.Up)) < 0.05f);
        Assert.True(new Bounds(Vector3.Zero, new Vector3(360f)).Contains(read));
    });

    [Fact]
    public void Degenerate_directions_give_plain_answers()
    {
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, -Vector3.One));
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(30f, Vector3.Zero));
        Assert.Equal(0f, Vector3.Angle(Vector3.Down, Quaternion.LookRotation(Vector3.Down) * Vector3.Forward), 0.01f);
        // Opposite directions have no single axis between them, so only the place where Up ends is
        // checked.
        Assert.Equal(0f, Vector3.Angle(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up), 0.01f);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.01f);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting()
    {
        Curve curve = DataNode.Parse("[[0, 0], [0.1, 1], [0.9, 1.1], [1, 0]]").Read<Curve>();

        // Times before the first key and after the last give the end values, both 0 here.
        Assert.Equal([0f, 1f, 1.1f, 0f], new[] { -1f, 0.1f, 0.9f, 2f }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0f, 1.1001f));
    }

    [Fact]
    public void Whole_random_numbers_exclude_their_maximum_and_a_seed_repeats_them()
    {
        int[] Draw()
        {
            // Seeds on each call; otherwise the second draw would carry on from the first.
            Dice.Seed(5);
            return [.. Enumerable.Range(0, 100).Select(_ => Dice.Range(1, 4))];
        }

        Assert.Equal(Draw(), Draw());
        Assert.Equal([1, 2, 3], Draw().Distinct().Order());
        // An empty range gives its minimum instead of failing.
        Assert.Equal(1, Dice.Range(1, 1));
    }
}
