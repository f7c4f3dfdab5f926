/*
 * Paints the ground patches of a view plan, either lit and layered through Draw or as bare shapes
 * for shadow maps through DrawCasters. Both send the terrain's corner relative to the eye. Layer
 * maps are cached per TerrainData and owned here, while the mesh cache and stream are handed in
 * and left undisposed.
 */
namespace Corvanth.Desktop;

/// <summary>Draws patches of terrain, with their layers painted on from a texture of the layers' shares.</summary>
internal sealed class TerrainPainter(GpuCache<MeshLevel, GpuMesh> meshes, StreamBuffer stream, DrawTally tally) : IDisposable
{
    /// <summary>Metres above the sea that the wash can wet.</summary>
    private const float WashHeight = 0.3f;

    private readonly ShaderFamily _lit = new("terrain");
    private readonly ShaderProgram _plain = new("terrain", "PLAIN");
    private readonly GpuCache<TerrainData, LayerMaps> _maps = new(data => new LayerMaps(data, stream));

    /// <param name="sea">The sea, if it is seen from above.</param>
    public void Draw(ViewPlan plan, ShaderFeatures features, Sea? sea)
    {
        (ShaderProgram? Shader, Terrain? Terrain) current = default;
        foreach (var (terrain, patch, _) in plan.Ground)
        {
            var (maps, corner) = (_maps[terrain.data], terrain.Object.Position);
            var lamps = plan.Lamps.Reaching(patch.Bounds.Centre + corner, patch.Bounds.Extents.Length());
            // The variant is chosen patch by patch. With the sea at level 2, a patch whose lowest
            // point is 2.2 gets Shore and one at 2.4 does not; with no sea the comparison with
            // null is false.
            var shader = _lit.Use(features | maps.Features
                | (lamps != 0 ? ShaderFeatures.Lamps : 0)
                | (patch.Bounds.Min.Y + corner.Y < sea?.Level + WashHeight ? ShaderFeatures.Shore : 0));
            // Uniforms belong to a program, so a new variant needs corner and maps again even on
            // the same terrain.
            if (current != (shader, terrain))
            {
                current = (shader, terrain);
                shader.Set("corner", new Vector4(corner - plan.Sight.Eye, 0));
                maps.Apply(shader);
            }

            shader.Set("lamps", lamps);
            meshes[patch.Triangles].Draw(tally);
        }
    }

    public void DrawCasters(ViewPlan plan)
    {
        _plain.Use();
        foreach (var (terrain, patch, _) in plan.Ground)
        {
            _plain.Set("corner", new Vector4(terrain.Object.Position - plan.Sight.Eye, 0));
            meshes[patch.Triangles].Draw(tally);
        }
    }

    public void EndFrame() => _maps.EndFrame();

    public void SweepSoon() => _maps.SweepSoon();

    public void Dispose()
    {
        _lit.Dispose();
        _plain.Dispose();
        _maps.Dispose();
    }
}
