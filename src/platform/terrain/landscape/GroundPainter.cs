/*
 * Paints the terrain's points in three passes, each laid over the last: nature, then the sites
 * that name a ground, then roads. The first and last run row by row on workers, and each finishes
 * before the next pass starts. Strengths come from the survey's fields, and Lay drops those that
 * are zero or less, as well as layers whose index is below 0.
 */
namespace Corvanth.Platform;

/// <summary>
/// Paints a surveyed land's layers: sand by the sea, rock where it is steep, soil under trees, then sites and roads.
/// </summary>
internal sealed class GroundPainter(LandSurvey survey)
{
    // The two shades of grass never outweigh the first layer, so the ground there still sounds and feels like grass.
    private const float Shade = 0.48f;

    private readonly TerrainData _ground = survey.Ground;
    private readonly int _dryGrass = survey.Ground.LayerNamed("Dry Grass");
    private readonly int _moss = survey.Ground.LayerNamed("Moss");
    private readonly int _sand = survey.Ground.LayerNamed("Sand");
    private readonly int _soil = survey.Ground.LayerNamed("Soil");
    private readonly int _rock = survey.Ground.LayerNamed("Rock");
    private readonly int _road = survey.Ground.LayerNamed("Road");

    public void Paint()
    {
        Parallel.For(0, _ground.cells + 1, z =>
        {
            for (int x = 0; x <= _ground.cells; x++)
                PaintNature(x, z);
        });

        // Sites go one after another, since two may cover the same point. Coming before the roads,
        // they leave a road through a yard visible.
        foreach (LandSite site in survey.Land.sites.Values.Where(site => site.ground != ""))
            PaintSite(site);

        Parallel.For(0, _ground.cells + 1, z =>
        {
            for (int x = 0; x <= _ground.cells; x++)
                PaintRoads(x, z);
        });
    }

    private void PaintNature(int x, int z)
    {
        Vector3 point = _ground.Point(x, z);
        Vector2 place = point.XZ;
        float aboveSea = point.Y - survey.Land.seaLevel;
        float mottle = survey.Waver(place, 16f, salt: 11);
        // Woods fade out towards a site: none at its edge, full strength from 10 m away.
        float woods = survey.Woods.At(place) * Maths.SmoothStep(0f, 10f, survey.FromSites[x, z]);
        float dryness = survey.Waver(place, 90f, salt: 12) + 0.35f * mottle + aboveSea / 70f;

        Lay(x, z, _dryGrass, Shade * Maths.SmoothStep(0.05f, 0.4f, dryness) * (1f - woods));
        Lay(x, z, _moss, Shade * MathF.Max(woods, Maths.SmoothStep(0.05f, 0.35f, -dryness)));
        Lay(x, z, _soil, 0.7f * woods * Maths.SmoothStep(0.1f, 0.45f, mottle));

        float beach = 1f - Maths.SmoothStep(15f, 21f, survey.Inland.At(place) + 9f * mottle);
        // The higher claim wins: a beach that ends by 2.8 m above the sea, or low ground, which is
        // all sand up to 0.6 m.
        Lay(x, z, _sand, MathF.Max(
            beach * (1f - Maths.SmoothStep(2f, 2.8f, aboveSea)), 1f - Maths.SmoothStep(0.6f, 1.1f, aboveSea)));
        // The mottle makes the border ragged: at 0.5 it adds 4.5, so rock starts at a slope of
        // 16.5 instead of 21.
        Lay(x, z, _rock, Maths.SmoothStep(21f, 29f, survey.SlopeAt(place) + 9f * mottle));
    }

    private void PaintSite(LandSite site)
    {
        int layer = _ground.LayerNamed(site.ground);
        if (layer < 0)
            throw survey.Land.Source!.Error(Spelling.Unknown("ground", site.ground, _ground.layers.Select(known => known.name)));

        // Half the diagonal covers the site however it is turned, and the extra cell leaves room
        // for the soft edge.
        foreach ((int x, int z, Vector2 place) in survey.FromSites.Around(site.at, site.size.Length() / 2f + _ground.CellSize))
            Lay(x, z, layer, Inside(site.DistanceTo(place)));
    }

    private void PaintRoads(int x, int z)
    {
        // Soil reaches 2 m past the paving as a faint verge, while the road layer, laid after it,
        // stops 1 m inside the edge.
        Lay(x, z, _soil, MathF.Max(0.85f * Inside(survey.FromTracks[x, z]), 0.4f * Inside(survey.FromPaving[x, z] - 2f)));
        Lay(x, z, _road, Inside(survey.FromPaving[x, z] + 1f));
    }

    /// <summary>
    /// Fades over one cell: with 2 m cells it is 1 from 1 m inside, 0.5 on the edge and 0 from 1 m
    /// outside.
    /// </summary>
    private float Inside(float metresOutside) => Maths.Clamp01(0.5f - metresOutside / _ground.CellSize);

    private void Lay(int x, int z, int layer, float strength)
    {
        if (layer >= 0 && strength > 0f)
            _ground.Paint(x, z, layer, strength);
    }
}
