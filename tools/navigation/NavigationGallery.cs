/*
 * Opens each matching scene and saves a NavigationMap of a region of it. The region is all the
 * scene's ground, or a box around one object if the filter names it. The map is drawn while its
 * scene is still open, since it reads the navigation world of the running game.
 */
using System.Globalization;

namespace Corvanth.Tools;

/// <summary>Each scene's walkable surface from above. The filter is SCENE, or SCENE/OBJECT[/METRES] for a closer look.</summary>
public sealed class NavigationGallery : Gallery
{
    private const float SiteMetres = 80;

    public override string Name => "navigation";

    protected override void Draw(string directory, string filter)
    {
        // "Training/Saving Yard/40" gives the scene, the object and the metres, and the picture
        // Training-Saving Yard-40.png.
        var parts = filter.Split('/');
        using var game = Playtest.Begin();
        foreach (var scene in Content.Names<SceneFile>().Where(name => Matches(name, parts[0])))
        {
            game.Open(scene);
            var region = parts.Length > 1 ? Site(game, parts) : Everything();
            // A scene without live fixed colliders has nothing to map.
            if (region.IsEmpty)
                continue;

            var file = Path.Combine(directory, string.Join('-', [scene, .. parts.Skip(1)]) + ".png");
            // What counts as reachable is judged from the spawn point, or from the middle of the
            // region if the scene has none.
            var home = Scene.FindByTag("Spawn Point")?.Position ?? region.Centre;
            new NavigationMap(region, home).Save(file);
            Console.WriteLine(file);
        }
    }

    private static Bounds Site(Playtest game, string[] parts)
    {
        // The invariant culture reads 12.5 the same way on every machine.
        var metres = parts.Length > 2 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : SiteMetres;
        return Bounds.Around(game.Find(parts[1]).Position, new Vector3(metres));
    }

    /// <summary>The terrain, or the fixed colliders of a scene that has none.</summary>
    private static Bounds Everything()
    {
        var colliders = Scene.FindAll<Collider>().FindAll(collider => collider.IsLive && collider.IsFixed);
        // Where there is terrain it alone sets the region, so colliders beyond its edge don't
        // stretch the map.
        if (colliders.Exists(collider => collider is TerrainCollider))
            colliders.RemoveAll(collider => collider is not TerrainCollider);
        return colliders.Aggregate(Bounds.Empty, (all, collider) => all.Including(collider.Bounds));
    }
}
