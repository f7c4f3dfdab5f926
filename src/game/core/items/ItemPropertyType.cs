using static Corvanth.ItemProperty;
using Type = Corvanth.ItemProperty.Type;

namespace Corvanth;

/// <summary>Declares a property that items may have, and so how its value is written: <c>Durability: Float</c>.</summary>
public sealed class ItemPropertyType : Asset
{
    public Type Type { get; private set; }

    public ItemProperty.Value ReadValue(DataNode node)
    {
        var value = new ItemProperty.Value(Name, Type) { Sound = Type == Type.Sound ? node.Read<Sound>() : null };
        value.SetValue(Type, Type switch
        {
            Type.Bool => node.Read<bool>(),
            Type.Int => new Int(First<int>(node), Last<int>(node)),
            Type.Float => new Float(First<float>(node), Last<float>(node)),
            Type.RandomInt => new RandomInt(First<int>(node), Last<int>(node)),
            Type.RandomFloat => new RandomFloat(First<float>(node), Last<float>(node)),
            Type.IntRange => node.Read<IntRange>(),
            Type.FloatRange => node.Read<FloatRange>(),
            Type.String => node.Text,
            _ => null,
        });
        return value;
    }

    protected override void Read(DataNode node) => Type = node.Read<Type>();

    // A pair of numbers may be written as one that stands for both.
    private static T First<T>(DataNode node) => node.OneOrMany[0].Read<T>();

    private static T Last<T>(DataNode node) => node.OneOrMany[^1].Read<T>();
}
