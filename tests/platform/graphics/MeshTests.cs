/*
 * Builds meshes from one-line YAML descriptions and checks the result by measurement: enclosed
 * volume, the solid boxes used for hiding, error messages, far levels and icons. Each test begins
 * a game whose content holds a mesh called Thing, then fetches it, so a description goes through
 * the same parsing and building as real content.
 */
namespace Corvanth.Tests;

public class MeshTests
{
    /// <summary>
    /// The volumes are worked by hand. The wall is 4 × 3 × 0.5 = 6, less a door of 1 and a window
    /// of 0.5; the cut cube is 8 less 2, twice over; Slab with side 3 is 6 × 1 × 3. A negative
    /// scale or a mirror would turn faces inwards if the winding weren't put right.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3]", 6f)]
    [InlineData("box: [1, 2, 3], scale: [-1, 1, 1], mirror: y, at: [0, 5, 0]", 12f)]
    [InlineData("wedge: [1, 2, 3]", 3f)]
    [InlineData("cylinder: [1, 2], sides: 64, axis: x", 6.28f)]
    [InlineData("sphere: 1, sides: 64", 4.18f)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2, axis: x", 6f)]
    [InlineData("loft: [[0, 1, 1], red, [2, 1, 1]]", 2f)]
    [InlineData("beam: [[0, 0, 0], [0, 0, 2], [2, 0, 2]], size: 0.5", 1f)]
    [InlineData("wall: [4, 3, 0.5], doors: [[0, 1, 2]], windows: [[1.2, 1, 1]]", 4.5f)]
    [InlineData("parts: [{ box: 2 }, { box: [1, 1, 3], cut: true }], repeat: { count: 2, step: [3, 0, 0] }", 12f)]
    [InlineData("parts: [{ use: Slab, with: { side: 1 + 2 } }]", 18f)]
    public void Shapes_are_closed_face_outwards_and_have_the_volume_asked_for(string part, float volume)
    {
        using var game =
            Playtest.Begin($"kind: Mesh\nSlab: {{ with: {{ side: 1 }}, box: [$side * 2, 1, $side] }}\nThing: {{ {part} }}");

        // Adds the signed volume of the tetrahedron from the origin to each triangle. Faces turned
        // inwards count as negative, and a hole makes the sum come out wrong.
        float measured = Content.Get<Mesh>("Thing").Vertices.Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0].Position, Vector3.Cross(corners[1].Position, corners[2].Position)) / 6f);

        Assert.Equal(volume, measured, 0.03f);
    }

    /// <summary>
    /// A bevel of 0.05 takes 0.1 off each side. A 1 m door in a 4 m wall leaves 1.5 m either side
    /// and a 1 m strip above, the full width.
    /// </summary>
    [Theory]
    [InlineData("box: [3, 3, 0.2]", "3 3 0.2")]
    [InlineData("box: [3, 3, 0.2], bevel: 0.05", "2.9 2.9 0.1")]
    [InlineData("box: [3, 3, 0.2], turn: [0, 90, 0], at: [5, 0, 0], mirror: x", "3 3 0.2, 3 3 0.2")]
    [InlineData("box: [0.2, 3, 0.2]", "")]                                      // too thin to hide much
    [InlineData("box: [3, 3, 0.2], colour: \"#FFFFFF80\"", "")]               // glass
    [InlineData("box: [3, 3, 1], taper: [0.5, 0.5]", "")]
    [InlineData("parts: [{ box: [3, 3, 1] }, { box: [1, 1, 3], cut: true }]", "")]
    [InlineData("parts: [{ box: [3, 3, 1] }, { sphere: 1, at: [0, 3, 0] }]", "3 3 1")]
    [InlineData("wall: [4, 3, 0.5], doors: [[0, 1, 2]]", "1.5 3 0.5, 1.5 3 0.5, 4 1 0.5")]
    [InlineData("wall: [4, 3, 0.5], windows: [[-1, 1, 1], [1, 1, 1]]", "4 1 0.5, 1 3 0.5")] // the ends are too thin
    public void A_mesh_knows_the_solid_boxes_in_it_that_hide_what_lies_behind(string part, string sides)
    {
        using var game = Playtest.Begin($"kind: Mesh\nThing: {{ {part} }}");

        // The rows of a core's matrix are its half axes, so twice their length gives the sides,
        // whatever way the box is turned.
        var found = Content.Get<Mesh>("Thing").Levels[0].Cores.Select(core => string.Join(' ',
            new[] { core.M11, core.M12, core.M13, core.M21, core.M22, core.M23, core.M31, core.M32, core.M33 }
                .Chunk(3).Select(axis => 2 * new Vector3(axis[0], axis[1], axis[2]).Length()).Select(side => $"{side:0.##}")));

        Assert.Equal(sides, string.Join(", ", found));
    }

    [Theory]
    [InlineData("box: 1, bevl: 0.1", "unknown key 'bevl'; the nearest is 'bevel'")]
    [InlineData("cilinder: [1, 1]", "unknown shape 'cilinder'; the nearest is 'cylinder'")]
    [InlineData("box: 1, colour: timbre", "unknown colour 'timbre'; the nearest is 'timber'")]
    [InlineData("use: Thing", "this mesh uses itself")]
    public void Mistakes_are_named(string part, string message)
    {
        using var game = Playtest.Begin($"kind: Mesh\nThing: {{ {part} }}");

        // Thing is on the second line of the fixture, hence the 2. Levels is read inside the
        // lambda so that an error in fetching or in building is caught.
        Assert.Equal(
            $"fixture.yaml:2: {message}", Assert.Throws<ContentException>(() => Content.Get<Mesh>("Thing").Levels).Message);
    }

    [Fact]
    public void Far_levels_drop_what_is_too_small_to_see_and_an_icon_shows_the_mesh_on_nothing()
    {
        using var game = Playtest.Begin("""
            kind: Mesh
            Thing: { levels: [50], colour: red, parts: [{ box: 2, bevel: 0.05 }, { sphere: 0.05, at: [0, 1, 0] }] }
            """);
        Mesh mesh = Content.Get<Mesh>("Thing");
        uint[] icon = MeshPainter.Icon(mesh, 32);

        // At 60, past the level at 50, both bevel and sphere are gone: six faces of two triangles.
        Assert.Equal(12, mesh.Levels[mesh.LevelAt(60f)].TriangleCount);
        // The icon is 32 pixels square, row by row, with alpha in the top byte: clear in the
        // corner, opaque in the middle.
        Assert.Equal((0u, 0xFFu), (icon[0], icon[16 * 32 + 16] >> 24));
    }
}
