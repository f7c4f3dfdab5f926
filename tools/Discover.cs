namespace Corvanth.Tools;

/// <summary>A new check, bench or gallery needs only its own file: it is found by its base type.</summary>
internal static class Discover
{
    public static List<T> All<T>() => [.. typeof(Discover).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!)];
}
