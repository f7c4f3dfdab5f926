using System.Collections;

namespace Corvanth.Tools;

/// <summary>Walks the authored members of all templates, of the game's assets and of the shipped scenes.</summary>
internal static class ShippedContent
{
    /// <summary>Every component, asset and record, with the name of the definition that it was met in.</summary>
    public static IEnumerable<(string Place, object Thing)> Things(Playtest game)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        return Definitions(game).SelectMany(start => Within(start.Thing, seen).Select(thing => (start.Place, thing)));
    }

    /// <summary>The texts of its members that are marked as naming items.</summary>
    public static IEnumerable<string> ItemsNamedBy(object thing) => AuthoredMember.Of(thing.GetType())
        .Where(member => member.Info.IsDefined(typeof(ItemNameAttribute), true))
        .SelectMany(member => member.Get(thing) is string name ? [name] : member.Get(thing) as IEnumerable<string> ?? []);

    private static IEnumerable<(string Place, object Thing)> Definitions(Playtest game)
    {
        foreach (var asset in Content.Concrete(typeof(Asset)).Select(Content.Load).ToList())
        {
            if (asset is Template template)
                yield return (asset.Name, template.Root);
            else if (IsOurs(asset))
                yield return (asset.Name, asset);
        }

        foreach (var scene in Content.All<SceneFile>().Where(scene => scene.Index >= 0))
        {
            // Opened but never run, so that its labels still hold what was written.
            game.Relaunch();
            Scenes.OpenNow(scene.Name);
            foreach (var root in Scene.Roots)
                yield return (scene.Name, root);
        }
    }

    private static IEnumerable<object> Within(object thing, HashSet<object> seen)
    {
        if (!seen.Add(thing))
            return [];

        IEnumerable<object> inner = thing switch
        {
            SceneObject root => root.Tree().SelectMany(member => member.Components.ToArray()),
            IList list => list.OfType<object>().Where(IsPart),
            _ when IsOurs(thing) =>
                AuthoredMember.Of(thing.GetType()).Select(member => member.Get(thing)).OfType<object>().Where(IsPart),
            _ => [],
        };
        return inner.SelectMany(part => Within(part, seen)).Prepend(thing);
    }

    private static bool IsOurs(object thing) => thing.GetType().Assembly == typeof(Game).Assembly;

    // Components and named assets are met in their own right.
    private static bool IsPart(object value) =>
        value is IList || (IsOurs(value) && value is not (Component or Enum or Asset { Name: not "" }));
}
