using System.Collections;

namespace Corvanth.Tools;

/// <summary>Walks the authored members of all templates, of the game's assets and of the shipped scenes.</summary>
internal static class ShippedContent
{
    /// <summary>
    /// Every component, asset and record, with the name of the definition that it was met in, and where content writes it:
    /// a record is written within what holds it.
    /// </summary>
    public static IEnumerable<(string Place, object Thing, DataNode? Written)> Things(Playtest game)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        return Definitions(game).SelectMany(start =>
            Within(start.Thing, start.Written, seen).Select(found => (start.Place, found.Thing, found.Written)));
    }

    /// <summary>The texts of its members that are marked as naming items, with where each is written.</summary>
    public static IEnumerable<(string Name, DataNode? Written)> ItemsNamedBy(object thing, DataNode? written) =>
        AuthoredMember.Of(thing.GetType())
            .Where(member => member.Info.IsDefined(typeof(ItemNameAttribute), true))
            .SelectMany(member => (member.Get(thing) is string name ? [name] : member.Get(thing) as IEnumerable<string> ?? [])
                .Select(name => (name, MemberOf(written, member.Name))));

    /// <summary>Where one member is written, or else its owner.</summary>
    public static DataNode? MemberOf(DataNode? written, string member) =>
        written is { IsMap: true } ? written.Entries.FirstOrDefault(entry => AuthoredMember.IsAlike(entry.Key, member)).Value
            ?? written : written;

    private static Asset? Readable(Definition definition) => Readable(() => Content.Load(definition));

    private static T? Readable<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static DataNode? ItemOf(DataNode? list, int index) =>
        list is { IsList: true } && index < list.Items.Count ? list.Items[index] : list;

    private static IEnumerable<(string Place, object Thing, DataNode? Written)> Definitions(Playtest game)
    {
        // What can't be read is reported by AssetsLoad, and passed over here.
        foreach (var asset in Content.Concrete(typeof(Asset)).Select(Readable).OfType<Asset>().ToList())
        {
            if (asset is Template template && Readable(() => template.Root) is { } root)
                yield return (asset.Name, root, asset.Source);
            else if (asset is not Template && IsOurs(asset))
                yield return (asset.Name, asset, asset.Source);
        }

        foreach (var scene in Content.All<SceneFile>().Where(scene => scene.Index >= 0))
        {
            // Opened but never run, so that its labels still hold what was written.
            game.Relaunch();
            Scenes.OpenNow(scene.Name);
            foreach (var root in Scene.Roots)
                yield return (scene.Name, root, scene.Source);
        }
    }

    private static IEnumerable<(object Thing, DataNode? Written)> Within(object thing, DataNode? written, HashSet<object> seen)
    {
        if (!seen.Add(thing))
            return [];

        IEnumerable<(object, DataNode?)> inner = thing switch
        {
            SceneObject root => root.Tree().SelectMany(member => member.Components.ToArray())
                .Select(component => ((object)component, component.WrittenIn ?? written)),
            IList list => list.Cast<object?>().Select((item, i) => (Item: item, Written: ItemOf(written, i)))
                .Where(part => part.Item is not null && IsPart(part.Item)).Select(part => (part.Item!, part.Written)),
            _ when IsOurs(thing) => AuthoredMember.Of(thing.GetType())
                .Select(member => (Value: member.Get(thing), Written: MemberOf(written, member.Name)))
                .Where(member => member.Value is not null && IsPart(member.Value))
                .Select(member => (member.Value!, member.Written)),
            _ => [],
        };
        return inner.SelectMany(part => Within(part.Item1, part.Item2, seen)).Prepend((thing, written));
    }

    private static bool IsOurs(object thing) => thing.GetType().Assembly == typeof(Game).Assembly;

    // Components and named assets are met in their own right.
    private static bool IsPart(object value) =>
        value is IList || (IsOurs(value) && value is not (Component or Enum or Asset { Name: not "" }));
}
