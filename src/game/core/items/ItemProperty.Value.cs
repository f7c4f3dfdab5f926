namespace Corvanth;

public static partial class ItemProperty
{
    /// <summary>One named property of one item. Readers take the member that matches its meaning.</summary>
    public sealed class Value(string name, Type type)
    {
        public Message<Value> Changed { get; private set; } = new();

        public string Name { get; } = name;

        public Type Type { get; } = type;

        public bool Bool { get; private set; }

        public Int Int { get; private set; }

        public IntRange IntRange { get; private set; }

        public RandomInt RandomInt { get; private set; }

        public Float Float { get; private set; }

        public FloatRange FloatRange { get; private set; }

        public RandomFloat RandomFloat { get; private set; }

        public string String { get; private set; } = "";

        public Sound? Sound { get; init; }

        /// <summary>Replaces the member of that type. A sound belongs to the definition and can't be replaced.</summary>
        public void SetValue(Type type, object? value)
        {
            switch (type)
            {
                case Type.None: return;
                case Type.Bool: Bool = (bool)value!; break;
                case Type.Int: Int = (Int)value!; break;
                case Type.IntRange: IntRange = (IntRange)value!; break;
                case Type.RandomInt: RandomInt = (RandomInt)value!; break;
                case Type.Float: Float = (Float)value!; break;
                case Type.FloatRange: FloatRange = (FloatRange)value!; break;
                case Type.RandomFloat: RandomFloat = (RandomFloat)value!; break;
                case Type.String: String = (string?)value ?? ""; break;
            }

            Changed.Send(this);
        }

        /// <summary>Changes the current whole number and keeps its default.</summary>
        public void SetInt(int current) => SetValue(Type.Int, Int with { Current = current });

        /// <summary>Changes the current number and keeps its default.</summary>
        public void SetFloat(float current) => SetValue(Type.Float, Float with { Current = current });

        public void SetString(string text) => SetValue(Type.String, text);

        /// <summary>An independent copy, with no listeners.</summary>
        public Value GetClone()
        {
            var clone = (Value)MemberwiseClone();
            clone.Changed = new Message<Value>();
            return clone;
        }

        public override string ToString() => Type switch
        {
            Type.Bool => Bool.ToString(),
            Type.Int => Int.ToString(),
            Type.IntRange => IntRange.ToString(),
            Type.RandomInt => RandomInt.ToString(),
            Type.Float => Float.ToString(),
            Type.FloatRange => FloatRange.ToString(),
            Type.RandomFloat => RandomFloat.ToString(),
            Type.String => String,
            _ => Name,
        };
    }
}
