/*
 * Answers searches from the lists that SceneIndex keeps, so finding a starting object needs no
 * walk through the tree. Each search picks the lists that could match and filters them through
 * Counts, because a list can hold removed members until its next sweep. A name, tag or type that
 * nothing has yields null or an empty list.
 */
namespace Corvanth.Platform;

/// <summary>The open scene. Its searches are indexed, and see only active objects unless asked.</summary>
public static class Scene
{
    public static string Name => Engine.Get<SceneChanger>().Current?.Name ?? "";

    public static IReadOnlyList<SceneObject> Roots => Index.Roots;

    private static SceneIndex Index => Engine.Get<SceneIndex>();

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var roster in Index.RostersOf(typeof(T)))
        {
            foreach (Component component in roster.Members)
            {
                if (Counts(component, includeInactive))
                    return component as T;
            }
        }

        return null;
    }

    /// <summary>
    /// Results are grouped by exact type, and only within a group are they in order of arrival. The
    /// cast can't fail, since the index offers only types assignable to T.
    /// </summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Index.RostersOf(typeof(T))
            .SelectMany(roster => roster.Members)
            .Where(found => Counts(found, includeInactive))
            .Cast<T>()];

    /// <summary>By name, or by a path whose first name may be any object's.</summary>
    public static SceneObject? FindByName(string nameOrPath, bool includeInactive = false)
    {
        int slash = nameOrPath.IndexOf('/');
        // "Mast/Lamp" tries each object named Mast in turn, so a Mast without a Lamp, or with one
        // that doesn't count, doesn't end the search.
        foreach (SceneObject start in Index.Names[slash < 0 ? nameOrPath : nameOrPath[..slash]])
        {
            SceneObject? found = slash < 0 ? start : start.Find(nameOrPath.AsSpan(slash + 1));
            if (found is not null && Counts(found, includeInactive))
                return found;
        }

        return null;
    }

    public static List<SceneObject> FindAllByName(string name, bool includeInactive = false) =>
        Those(Index.Names[name], includeInactive);

    public static SceneObject? FindByTag(string tag)
    {
        foreach (SceneObject found in Index.Tags[tag])
        {
            if (found.ActiveInTree)
                return found;
        }

        return null;
    }

    public static List<SceneObject> FindAllByTag(string tag, bool includeInactive = false) =>
        Those(Index.Tags[tag], includeInactive);

    private static List<SceneObject> Those(ReadOnlySpan<SceneObject> listed, bool includeInactive) =>
        [.. listed.ToArray().Where(found => Counts(found, includeInactive))];

    /// <summary>
    /// Removal clears ActiveInTree, so the active case needs no look at IsRemoved.
    /// </summary>
    private static bool Counts(SceneObject found, bool includeInactive) =>
        includeInactive ? !found.IsRemoved : found.ActiveInTree;

    /// <summary>
    /// A component can be removed while its object stays, so its own flag is checked as well.
    /// </summary>
    private static bool Counts(Component found, bool includeInactive) =>
        !found.IsRemoved && Counts(found.Object, includeInactive);
}
