/*
 * Works out by reflection which fields and properties of a type content may set, and reads or
 * writes them on an instance. Of builds the list for a type on first use and keeps it, Find
 * searches that list for a key from content, and Get and Set go through whichever of field or
 * property the member wraps. DataReader.Fill relies on all this to match keys, set values and
 * check the required members.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>A field or property that content sets and copies take along.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// Reflection would otherwise wrap what a property accessor throws in a
    /// TargetInvocationException, and the catch of ContentException in DataReader.Fill would miss
    /// it.
    /// </summary>
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal AuthoredMember(MemberInfo member)
    {
        (Info, _field, _property) = (member, member as FieldInfo, member as PropertyInfo);
        Type = _field?.FieldType ?? _property!.PropertyType;
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
        // A field keeps its name as declared; a property MaxSpeed becomes maxSpeed.
        Name = _field?.Name ?? char.ToLowerInvariant(member.Name[0]) + member.Name[1..];
    }

    public MemberInfo Info { get; }

    /// <summary>As content usually writes it.</summary>
    public string Name { get; }

    public Type Type { get; }
    public bool IsRequired { get; }

    /// <summary>
    /// Public fields that are neither read-only nor <see cref="RunTimeAttribute"/>, and <see cref="AuthoredAttribute"/>
    /// properties. In a plain record every public property that can be set counts.
    /// </summary>
    public static AuthoredMember[] Of(Type type) => Known.GetOrAdd(type, static type =>
    {
        bool isRecord = !type.IsAssignableTo(typeof(Component)) && !type.IsAssignableTo(typeof(Asset));
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(RunTimeAttribute)) && !field.FieldType.IsAssignableTo(
                typeof(Delegate)));
        // Each property is fetched again from the type that declares it, because reflection
        // through a derived type hides a private setter of the base class, and Set would then
        // fail.
        var properties = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(property => Attribute.IsDefined(property, typeof(AuthoredAttribute))
                || isRecord && property is { CanRead: true, SetMethod.IsPublic: true }
                    && property.GetIndexParameters().Length == 0)
            .Select(property => property.DeclaringType!.GetProperty(property.Name, property.PropertyType)!);
        return [.. fields.Concat<MemberInfo>(properties).Select(member => new AuthoredMember(member))];
    });

    /// <summary>By name, whatever the case of its first letter.</summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        // An exact match wins even when a name that differs in its first letter comes earlier;
        // failing that, the first such name is taken.
        AuthoredMember? alike = null;
        foreach (AuthoredMember member in Of(type))
        {
            if (member.Name == name)
                return member;
            if (IsAlike(member.Name, name))
                alike ??= member;
        }

        return alike;
    }

    public object? Get(object owner) =>
        _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner, Unwrapped, null, null, null);

    public void Set(object owner, object? value)
    {
        if (_field is not null)
            _field.SetValue(owner, value);
        else
            _property!.SetValue(owner, value, Unwrapped, null, null, null);
    }

    /// <summary>
    /// The lengths are compared first, so an empty key fails against a member's name before its
    /// first letter is read.
    /// </summary>
    internal static bool IsAlike(string a, string b) =>
        a.Length == b.Length && char.ToLowerInvariant(a[0]) == char.ToLowerInvariant(b[0])
            && a.AsSpan(1).SequenceEqual(b.AsSpan(1));
}
