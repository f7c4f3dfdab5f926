using System.Reflection;

namespace Corvanth.Platform;

/// <summary>The types that content can name. Where two assemblies share a name, the one listed first has it.</summary>
public sealed class TypeCatalogue(IReadOnlyList<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _byName = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
        .ToLookup(type => type.Name);

    /// <summary>Every type that can be made and is a <paramref name="wanted"/>.</summary>
    public IEnumerable<Type> All(Type wanted) =>
        _byName.SelectMany(types => types).Where(type => !type.IsAbstract && type.IsAssignableTo(wanted));

    /// <summary>By its name, with as much of its namespace before it as tells it from others.</summary>
    public Type Resolve(string name, Type wanted, DataNode at, bool allowAbstract = false)
    {
        List<Type> matches = [.. _byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type =>
                type.IsAssignableTo(wanted) && (allowAbstract || !type.IsAbstract) && $".{Dotted(type)}".EndsWith($".{name}"))];
        if (matches.Count == 0)
            throw at.Error(Spelling.Unknown(wanted.Name.ToLowerInvariant(), name, All(wanted).Select(type => type.Name)));

        matches.RemoveAll(type => type.Assembly != matches[0].Assembly);
        return matches.Count == 1
            ? matches[0]
            : throw at.Error($"'{name}' could be {string.Join(" or ", matches.Select(Dotted))}");
    }

    private static string Dotted(Type type) => type.FullName!.Replace('+', '.');
}
