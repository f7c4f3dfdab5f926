/*
 * Turns path text from content into a live object or component, searching from the object that
 * holds the field. Resolve splits off any component name, then goes through FindObject or
 * FindComponent, and a failed search throws an error placed at the given node.
 */
namespace Corvanth.Platform;

/// <summary>Finds the object or component that a path in content points to.</summary>
internal static class Paths
{
    /// <summary>"Path" or "Path:Component", for a field of the wanted type.</summary>
    public static object Resolve(string text, Type wanted, SceneObject origin, DataNode at)
    {
        int colon = text.LastIndexOf(':');
        string path = colon < 0 ? text : text[..colon];
        Type type = colon < 0
            ? wanted
            : Content.Library.Types.Resolve(text[(colon + 1)..], typeof(Component), at, allowAbstract: true);
        if (type == typeof(SceneObject))
            return FindObject(path, origin, at);

        Component found = FindComponent(path, type, origin, at);
        // With an object wanted, the component only picks which one: '^:Door' gives the nearest
        // object upwards, origin included, that has a Door.
        if (wanted == typeof(SceneObject))
            return found.Object;
        return wanted.IsInstanceOfType(found) ? found : throw at.Error($"'{text}' is not a {wanted.Name}");
    }

    public static SceneObject FindObject(string path, SceneObject origin, DataNode at) =>
        Candidates(path, origin).FirstOrDefault() ?? throw at.Error(Spelling.Unknown("path", path, PathsNear(origin)));

    public static Component FindComponent(string path, Type type, SceneObject origin, DataNode at)
    {
        // When nothing upwards matches, owner is null, which First passes on, so the error below
        // covers both cases.
        SceneObject? owner = path == "^"
            ? Upwards(origin).FirstOrDefault(candidate => First(candidate, type) is not null)
            : FindObject(path, origin, at);

        return First(owner, type) ?? throw at.Error($"there is no {type.Name} at '{path}'");
    }

    /// <summary>
    /// Derived types match too, and the first match wins.
    /// </summary>
    private static Component? First(SceneObject? owner, Type type) =>
        owner?.Components.ToArray().FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// A leading dot confines the search to the origin; otherwise the nearest ancestor where the
    /// path leads somewhere wins.
    /// </summary>
    private static IEnumerable<SceneObject> Candidates(string path, SceneObject origin) =>
        (path.StartsWith('.') ? [origin] : Upwards(origin)).Select(start => start.Find(path)).OfType<SceneObject>();

    private static IEnumerable<SceneObject> Upwards(SceneObject origin)
    {
        for (SceneObject? at = origin; at is not null; at = at.Parent)
            yield return at;
    }

    /// <summary>
    /// Cuts the start's own path and one separator: from 'A/B', 'A/B/C' is suggested as 'C'.
    /// </summary>
    private static IEnumerable<string> PathsNear(SceneObject origin) =>
        Upwards(origin).SelectMany(start => start.Tree().Skip(1).Select(below => below.Path[(start.Path.Length + 1)..]));
}
