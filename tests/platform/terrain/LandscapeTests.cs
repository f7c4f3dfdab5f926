/*
 * Checks generated landscapes for playable ground: level sites, gentle roads above the water, and
 * enough land. Heights are sampled through HeightAt and compared with the sites and road lines of
 * the same landscape.
 */
namespace Corvanth.Tests;

public class LandscapeTests
{
    [Theory]
    [MemberData(nameof(ShippedWorlds.All), MemberType = typeof(ShippedWorlds))]
    public void Sites_are_level_roads_can_be_driven_and_the_ground_stays_low(string world)
    {
        using var game = Playtest.Begin();
        Landscape land = Content.Get<Landscape>(world);

        Assert.InRange(land.Ground.Bounds.Max.Y, 19f, 45f);
        Assert.All(land.sites, site => Assert.Equal(site.Value.height, land.HeightAt(site.Value.at), 0.01f));
        foreach (IReadOnlyList<Vector3> road in land.RoadLines())
        {
            // Each point is paired with the next but one, so the slope is taken over two segments
            // and a single short kink counts for less.
            Assert.All(road.Zip(road.Skip(2)), stretch =>
            {
                (float from, float to) = (land.HeightAt(stretch.First.XZ), land.HeightAt(stretch.Second.XZ));
                float degrees = MathF.Atan2(MathF.Abs(to - from), Vector2.Distance(stretch.First.XZ, stretch.Second.XZ))
                    * Maths.RadiansToDegrees;
                Assert.True(degrees <= 12f && from > 19f, $"{degrees:0}° at height {from:0.0}");
            });
        }
    }

    [Fact]
    public void The_open_world_is_mostly_land_with_long_roads()
    {
        using var game = Playtest.Begin();
        Landscape land = Content.Get<Landscape>("OpenWord");

        // Samples the middle of each 32 m square in a 64 by 64 grid, from 16 to 2032 m along both
        // axes.
        int dry = Enumerable.Range(0, 64 * 64).Count(i =>
            land.HeightAt(new Vector2(i % 64 + 0.5f, i / 64 + 0.5f) * 32f) > land.seaLevel);

        Assert.InRange(dry / (64f * 64f), 0.75f, 1f);
        Assert.True(land.RoadLines().Sum(road => road.Zip(road.Skip(1), Vector3.Distance).Sum()) >= 5000f);
    }
}
