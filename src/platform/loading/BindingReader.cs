/*
 * Turns the texts of an event list into bindings to members of objects in the scene. Read hands
 * each item to ReadBinding, which splits the text with one pattern, finds the target from the
 * origin and gathers the target's members of that name. WithArgument or WithoutArgument then
 * chooses among those overloads. Mistakes in separate items are gathered, so one reading reports
 * them together.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Corvanth.Platform;

/// <summary>Reads an event list: bindings written as <c>Path:Component.Member(argument)</c>.</summary>
internal static partial class BindingReader
{
    public static BoundEvents Read(DataNode node, Type listType, SceneObject origin)
    {
        var list = (BoundEvents)Activator.CreateInstance(listType)!;
        // Null for a list type without type arguments; WithoutArgument then finds no member to
        // take the event's own value, and looks for a plain method.
        Type? valueType = listType.GenericTypeArguments.FirstOrDefault();
        List<Binding> bindings = [];
        ContentException.Gather(node.OneOrMany, item => bindings.Add(ReadBinding(item, valueType, origin)));
        list.Bindings = [.. bindings];
        return list;
    }

    private static Binding ReadBinding(DataNode node, Type? valueType, SceneObject origin)
    {
        Match parts = Form().Match(node.Text);
        if (!parts.Success)
            throw node.Error($"expected Path:Component.Method, not '{node.Text}'");

        string path = parts.Groups["path"].Value;
        // Gate:Door.Open looks for a Door component at the path Gate, while Gate:Open binds to the
        // object itself.
        object target = parts.Groups["type"] is { Success: true } type
            ? Paths.FindComponent(
                path, Content.Library.Types.Resolve(type.Value, typeof(Component), node, allowAbstract: true), origin, node)
            : Paths.FindObject(path, origin, node);

        string name = parts.Groups["member"].Value;
        MemberInfo[] members = [.. Bindable(target).Where(member => AuthoredMember.IsAlike(member.Name, name))];
        if (members.Length == 0)
            throw node.Error(
                Spelling.Unknown($"method of {target.GetType().Name}", name, Bindable(target).Select(member => member.Name)));

        // Empty brackets count as no argument, so Open() is treated like Open.
        return parts.Groups["argument"] is { Success: true, Length: > 0 } argument
            ? WithArgument(target, members, argument.Value, node)
            : WithoutArgument(target, members, valueType, node);
    }

    private static Binding WithoutArgument(object target, MemberInfo[] members, Type? valueType, DataNode node)
    {
        // A member that can take the event's value is preferred to a method that can be called
        // with nothing.
        if (members.FirstOrDefault(member => Binding.ValueTypeOf(member)?.IsAssignableFrom(valueType) == true) is { } taker)
            return new Binding(target, taker, argument: null, valueType);

        MethodInfo plain =
            members.OfType<MethodInfo>().FirstOrDefault(method => method.GetParameters().All(given => given.IsOptional))
            ?? throw node.Error($"'{node.Text}' needs an argument");
        return new Binding(target, plain, Type.Missing);
    }

    private static Binding WithArgument(object target, MemberInfo[] members, string text, DataNode node)
    {
        // [1, 2, 3] is parsed as a YAML list, so it can fill a vector; other text becomes a single
        // value without its outer quotes, so "gong" gives gong.
        DataNode argument = text.StartsWith('[') ? DataNode.Parse(text, node.File) : node.MakeScalar(text.Trim('"'));
        // The first refusal is kept, and thrown if no other overload accepts the argument.
        ContentException? refusal = null;
        foreach (MemberInfo member in members.Where(member => Binding.ValueTypeOf(member) is not null))
        {
            try
            {
                return new Binding(target, member, argument.Read(Binding.ValueTypeOf(member)!));
            }
            catch (ContentException error)
            {
                refusal ??= error; // Another overload may take it.
            }
        }

        throw refusal ?? node.Error($"'{node.Text}' takes no argument");
    }

    /// <summary>
    /// Property accessors are methods with special names; leaving them out means that a property is
    /// bound by its own name.
    /// </summary>
    private static IEnumerable<MemberInfo> Bindable(object target) => target.GetType()
        .GetMembers(BindingFlags.Instance | BindingFlags.Public)
        .Where(member => member is MethodInfo { IsSpecialName: false, IsGenericMethod: false }
            or PropertyInfo { SetMethod.IsPublic: true }
            or FieldInfo { IsInitOnly: false });

    [GeneratedRegex(@"^(?<path>[^:]*):((?<type>[\w.]+)\.)?(?<member>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex Form();
}
