/*
 * Turns content nodes into values of the type that a field, item or parameter wants. Read uses a
 * reader that ReaderFor picks for the type on first need and that is then kept; readers of
 * collections and records call Read again for their parts. Fill sets the members of an object that
 * already exists, by way of AuthoredMember. From sets the scene object that paths start from, and
 * has to surround the reading of anything that points into a scene. Fill and the collection
 * readers gather mistakes and throw them together at the end.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Corvanth.Platform;

/// <summary>Reads a piece of content by the type of the field it is meant for.</summary>
internal static class DataReader
{
    /// <summary>
    /// Readers are shared by all threads, so they hold the type but not the origin, which OriginFor
    /// looks up at each call.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<DataNode, object?>> Readers = new();

    /// <summary>
    /// One for each thread, so that a worker reading an asset doesn't disturb the origin of a scene
    /// being read elsewhere.
    /// </summary>
    [ThreadStatic]
    private static SceneObject? _origin;

    /// <summary>Fills a component or an asset. Paths start from the origin; an asset has none.</summary>
    public static void From(SceneObject? origin, Action read)
    {
        // Readings nest: a component's field may load an asset, which sets the origin to null for
        // itself. The component's origin has to come back afterwards, even after an exception, or
        // its remaining paths would fail.
        SceneObject? outer = _origin;
        _origin = origin;
        try
        {
            read();
        }
        finally
        {
            _origin = outer;
        }
    }

    /// <summary>
    /// The reader of a part is looked up when the part is read, not when the outer reader is made,
    /// so a record may hold a list of its own type.
    /// </summary>
    public static object? Read(DataNode node, Type type) => Readers.GetOrAdd(type, ReaderFor)(node);

    public static void Fill(DataNode node, object target)
    {
        Type type = target.GetType();
        List<string>? problems = null;
        foreach ((string key, DataNode value) in node.Entries)
        {
            try
            {
                AuthoredMember member = AuthoredMember.Find(type, key)
                    ?? throw value.Error(
                        Spelling.Unknown($"field of {type.Name}", key, AuthoredMember.Of(type).Select(known => known.Name)));

                // In an override, ~ on a number, flag or vector goes back to the type's own default.
                if (!value.IsNull || !member.Type.IsValueType)
                    member.Set(target, Read(value, member.Type));
            }
            catch (ContentException mistakes)
            {
                // The other fields are read all the same, so that one reading finds every mistake.
                (problems ??= []).AddRange(mistakes.Problems);
            }
        }

        // A required member set to ~ counts as missing. One whose value was refused above does
        // not, since its key is there, and so it isn't reported twice.
        foreach (AuthoredMember member in AuthoredMember.Of(type))
        {
            if (member.IsRequired
                && !node.Entries.Any(entry => AuthoredMember.IsAlike(entry.Key, member.Name) && !entry.Value.IsNull))
                (problems ??= []).Add(node.Error($"{type.Name} needs '{member.Name}'").Message);
        }

        if (problems is not null)
            throw new ContentException(problems);
    }

    /// <summary>The type that a map picks with its "type" key, unless that is one of the wanted type's own fields.</summary>
    public static (Type Type, DataNode Fields) Subtype(DataNode node, Type wanted)
    {
        // For a wanted Shape, {type: Box, size: 2} gives Box and {size: 2}. With a sealed type, or
        // one that has a field called type, the key stays among the fields.
        if (node["type"] is { } name && AuthoredMember.Find(wanted, "type") is null && !wanted.IsSealed)
            return (Content.Library.Types.Resolve(name.Text, wanted, name), node.Without("type"));

        // Interfaces count as abstract too, so they also need the type key.
        return wanted.IsAbstract ? throw node.Error($"'type' must say which {wanted.Name} this is") : (wanted, node);
    }

    public static bool ReadsItself(Type type) => SelfReader(type) is not null;

    /// <summary>
    /// The interface must name the type itself. A class that merely inherits it from its base
    /// doesn't count, because that Read would make the base.
    /// </summary>
    private static Type? SelfReader(Type type) => type.GetInterfaces().FirstOrDefault(face =>
        face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IFromData<>) && face.GenericTypeArguments[0] == type);

    private static Func<DataNode, object?> ReaderFor(Type type)
    {
        if (type == typeof(DataNode))
            return node => node;
        // Comes before the other readers so that ~ gives null, where a plain number would refuse
        // it.
        if (Nullable.GetUnderlyingType(type) is { } plain)
            return node => node.IsNull ? null : Read(node, plain);
        // These readers deal with ~ themselves: a string becomes empty, a collection has no items,
        // an enum is zero, and a number or vector refuses it.
        if ((ValueReader(type) ?? CollectionReader(type)) is { } reader)
            return reader;

        Func<DataNode, object?> present = ReferenceReader(type) ?? (node => ReadRecord(node, type));
        // For a class or interface ~ means null; a struct is still read, as if from an empty map.
        return node => node.IsNull && !type.IsValueType ? null : present(node);
    }

    private static Func<DataNode, object?>? ValueReader(Type type)
    {
        if (type == typeof(string))
            return node => node.IsNull ? "" : node.Text;
        // Has to precede the test for primitives, which float would also pass; Convert knows
        // neither sums nor .inf.
        if (type == typeof(float))
            return node => ReadFloat(node);
        if (type.IsEnum)
            return node => ReadEnum(node, type);
        if (type.IsPrimitive)
            return node => ReadPrimitive(node, type);
        if (type == typeof(Vector2))
            return node => new Vector2(ReadFloats(node, 2));
        if (type == typeof(Vector3))
            return node => new Vector3(ReadFloats(node, 3));
        if (type == typeof(Vector4))
            return node => new Vector4(ReadFloats(node, 4));
        // A list gives three angles; a single number n stands for Vector3.Up * n, a turn about the
        // upright axis.
        if (type == typeof(Quaternion))
            return node => Quaternion.Euler(node.IsList ? node.Read<Vector3>() : Vector3.Up * ReadFloat(node));
        return null;
    }

    private static Func<DataNode, object?>? CollectionReader(Type type)
    {
        if (type.IsAssignableTo(typeof(BoundEvents)))
            return node => BindingReader.Read(node, type, OriginFor(node));
        if (type.IsArray)
            return node => ReadArray(node, type.GetElementType()!);
        // Covers List<T> and the interfaces that it implements, such as IReadOnlyList<T>. The cast
        // to object hands the array over as one argument; an array of strings would otherwise be
        // spread over the parameters of CreateInstance.
        if (type.GenericTypeArguments is [var item] && typeof(List<>).MakeGenericType(item) is var list
            && list.IsAssignableTo(type))
            return node => Activator.CreateInstance(list, (object)ReadArray(node, item));
        if (type.GenericTypeArguments is [_] && type.GetGenericTypeDefinition() == typeof(HashSet<>))
            return node => Activator.CreateInstance(type, (object)ReadArray(node, type.GenericTypeArguments[0]));
        // An interface can't be instantiated, so a field of type IReadOnlyDictionary gets a
        // Dictionary.
        if (type.GenericTypeArguments is [var key, var value] && type.IsAssignableTo(typeof(IEnumerable)))
            return node => ReadDictionary(node, type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type);
        return null;
    }

    private static Func<DataNode, object?>? ReferenceReader(Type type)
    {
        // A single value names a defined asset; a map is an asset written in place.
        if (type.IsAssignableTo(typeof(Asset)))
            return node => node.IsScalar ? Content.Get(type, node.Text, node) : Content.InPlace(type, node);
        if (ReadsItself(type))
        {
            // A static interface method can be called only through a type parameter, so ReadItself
            // is closed over the type here and kept as a delegate, which spares later reads the
            // reflection.
            return typeof(DataReader).GetMethod(nameof(ReadItself), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type).CreateDelegate<Func<DataNode, object?>>();
        }

        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return node => Paths.Resolve(node.Text, type, OriginFor(node), node);
        // A single value is a path to something in the scene; a map describes a new object, whose
        // type key picks the class.
        if (type.IsInterface)
            return node => node.IsScalar ? Paths.Resolve(node.Text, type, OriginFor(node), node) : ReadRecord(node, type);
        return null;
    }

    private static object? ReadItself<T>(DataNode node) where T : IFromData<T> => T.Read(node);

    /// <summary>
    /// The origin is null outside From as well as inside an asset, and a reference into a scene is
    /// refused in both cases.
    /// </summary>
    private static SceneObject OriginFor(DataNode node) =>
        _origin ?? throw node.Error("an asset can't point to an object of a scene");

    private static float ReadFloat(DataNode node) => node.Text switch
    {
        ".inf" => float.PositiveInfinity,
        "-.inf" => float.NegativeInfinity,
        var text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            || Arithmetic.TryEvaluate(text, out number)
            ? number
            : throw node.Error($"expected a number, not '{text}'"),
    };

    /// <summary>
    /// A single number fills every component, so 2 read as a Vector3 gives (2, 2, 2). A list must
    /// have exactly as many numbers as the vector.
    /// </summary>
    private static float[] ReadFloats(DataNode node, int count)
    {
        if (node.IsScalar)
            return [.. Enumerable.Repeat(ReadFloat(node), count)];
        return node.Items.Count == count ? [.. node.Items.Select(ReadFloat)] : throw node.Error($"expected {count} numbers");
    }

    private static object ReadPrimitive(DataNode node, Type type)
    {
        // Whole numbers skip the sum, since a float can't hold 16777217 exactly. A sum such as 2*3
        // gives 6; one that comes to 3.5 falls through to Convert, which refuses the text.
        if (type == typeof(int) && !int.TryParse(node.Text, out _) && Arithmetic.TryEvaluate(node.Text, out float sum)
            && float.IsInteger(sum))
            return (int)sum;

        // A number out of range, such as 300 for a byte, is reported in the same way as malformed
        // text.
        try
        {
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Error($"expected {(type == typeof(bool) ? "true or false" : "a whole number")}, not '{node.Text}'");
        }
    }

    private static object ReadEnum(DataNode node, Type type)
    {
        // Several names are combined bit by bit: flags of 1 and 4 give 5, and an empty list gives
        // 0. Numbers are refused, because the text has to match one of the names.
        long bits = 0;
        foreach (DataNode part in node.OneOrMany)
        {
            string? name = Enum.GetNames(type).FirstOrDefault(name => name.Equals(part.Text, StringComparison.OrdinalIgnoreCase));
            bits |= Convert.ToInt64(
                Enum.Parse(type, name ?? throw part.Error(Spelling.Unknown(type.Name, part.Text, Enum.GetNames(type)))));
        }

        return Enum.ToObject(type, bits);
    }

    private static Array ReadArray(DataNode node, Type itemType)
    {
        IReadOnlyList<DataNode> items = node.OneOrMany;
        var array = Array.CreateInstance(itemType, items.Count);
        // Gathering by index puts each value in its own place while letting the items after a
        // mistake be read too.
        ContentException.Gather(Enumerable.Range(0, items.Count), i => array.SetValue(Read(items[i], itemType), i));
        return array;
    }

    private static IDictionary ReadDictionary(DataNode node, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        // The key becomes a node at its value's line, so it can be read as a number or enum and
        // its errors have a place. If two keys read as equal, the later entry replaces the
        // earlier.
        ContentException.Gather(node.Entries, entry => dictionary[Read(entry.Value.MakeScalar(entry.Key),
            type.GenericTypeArguments[0])!] = Read(entry.Value, type.GenericTypeArguments[1]));
        return dictionary;
    }

    /// <summary>A map of fields, or of the constructor's parameters; a list gives those parameters in order.</summary>
    private static object ReadRecord(DataNode node, Type wanted)
    {
        (Type type, node) = Subtype(node, wanted);
        // Null when the type has no public constructor, as in a struct that declares none.
        ConstructorInfo? fullest = type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length);
        // A list has no keys, so it goes to the constructor below. Structs have their own test
        // because GetConstructor doesn't find the parameterless constructor that a struct has
        // implicitly.
        if (!node.IsList && (type.IsValueType && AuthoredMember.Of(type).Length > 0 || type.GetConstructor([]) is not null))
        {
            object record = Activator.CreateInstance(type)!;
            Fill(node, record);
            return record;
        }

        ParameterInfo[] parameters = fullest?.GetParameters() ?? throw node.Error($"content can't make a {type.Name}");
        if (node.IsList && node.Items.Count > parameters.Length)
            throw node.Error($"a {type.Name} takes at most {parameters.Length} values in a list");

        // The parameter Max is written max. AllowOnly compares exactly, so Max is refused here,
        // though Fill accepts either case for a member's first letter.
        string[] keys = [.. parameters.Select(parameter => char.ToLowerInvariant(parameter.Name![0]) + parameter.Name[1..])];
        if (node.IsMap)
            node.AllowOnly(keys);

        // For parameters Min and Max = 1, the list [0] gives 0 and 1, while an empty list is
        // refused for want of min. The first mistake ends the reading, unlike in Fill.
        return fullest.Invoke([.. parameters.Select((parameter, i) =>
            (node.IsList ? node.Items.ElementAtOrDefault(i) : node[keys[i]]) is { } given ? Read(given, parameter.ParameterType)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : throw node.Error($"{type.Name} needs '{keys[i]}'"))]);
    }
}
