/*
 * Turns a member name from a clip into a ValueBinding that reads and writes that member on a live
 * object. Bind finds the owner, either the object itself or one of its components, and asks Known
 * for a pair of delegates, which Compile builds from expression trees when the pair is not there
 * yet. The delegates take the owner as an argument, so owners of one type share them, while the
 * binding holds on to its own owner.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Corvanth.Platform;

/// <summary>Compiles, once for each member, the code that reads and writes it as four floats.</summary>
internal static class AnimatedMembers
{
    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type, string), Access> Known = new();

    /// <summary>
    /// A type missing here cannot be animated. Blended values come back as fractions, hence the
    /// rounding for int (2.6 gives 3) and the threshold for bool (0.5 is still false).
    /// </summary>
    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Conversions = new()
    {
        [typeof(float)] = Conversion<float>(number => new Vector4(number), value => value.X),
        [typeof(int)] = Conversion<int>(number => new Vector4(number), value => (int)MathF.Round(value.X)),
        [typeof(bool)] = Conversion<bool>(flag => flag ? Vector4.One : Vector4.Zero, value => value.X > 0.5f),
        [typeof(Vector2)] = Conversion<Vector2>(vector => vector.AsVector4(), value => value.AsVector2()),
        [typeof(Vector3)] = Conversion<Vector3>(vector => vector.AsVector4(), value => value.AsVector3()),
        [typeof(Vector4)] = Conversion<Vector4>(vector => vector, value => value),
        [typeof(Colour)] = Conversion<Colour>(colour => colour.Rgba, value => Colour.From(value)),
    };

    /// <param name="member">"Component.member", or just a member of the object itself.</param>
    public static ValueBinding Bind(SceneObject target, string member)
    {
        int dot = member.IndexOf('.');
        object owner = dot < 0 ? target : ComponentOf(target, member[..dot]);
        // Without a dot the index is -1, so the slice starts at 0 and takes the whole name.
        Access access = Known.GetOrAdd((owner.GetType(), member[(dot + 1)..]), key => Compile(key.Item1, key.Item2));
        return new ValueBinding(target, () => access.Read(owner), value => access.Write(owner, value));
    }

    private static Component ComponentOf(SceneObject target, string typeName) =>
        target.Components.ToArray().FirstOrDefault(component => component.GetType().Name == typeName)
        ?? throw new ContentException($"\"{target.Name}\" has no {typeName}.");

    private static Access Compile(Type type, string name)
    {
        // Case is ignored, so a name may match both a field and a property; the first that can be
        // set is taken.
        MemberInfo member = type.GetMember(name, Visible)
            .FirstOrDefault(found => found is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true })
            ?? throw new ContentException($"{type.Name} has no \"{name}\" to set.");

        // Both delegates take the owner as object, so that one Access type fits all owners; the
        // cast happens inside.
        ParameterExpression owner = Expression.Parameter(typeof(object)), value = Expression.Parameter(typeof(Vector4));
        MemberExpression access = Expression.MakeMemberAccess(Expression.Convert(owner, type), member);
        if (!Conversions.TryGetValue(access.Type, out var convert))
            throw new ContentException($"A {access.Type.Name} cannot be animated.");

        return new Access(
            Expression.Lambda<Func<object, Vector4>>(Expression.Invoke(convert.Pack, access), owner).Compile(),
            Expression.Lambda<Action<object, Vector4>>(
                Expression.Assign(access, Expression.Invoke(convert.Unpack, value)), owner, value).Compile());
    }

    private static (LambdaExpression, LambdaExpression) Conversion<T>(
        Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) => (pack, unpack);

    private sealed record Access(Func<object, Vector4> Read, Action<object, Vector4> Write);
}
