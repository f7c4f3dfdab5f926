namespace Corvanth;

/// <summary>The named, typed values that give items their behaviour.</summary>
public static partial class ItemProperty
{
    public enum Type { None, Bool, Int, IntRange, RandomInt, Float, FloatRange, RandomFloat, String, Sound }

    /// <summary>A property's entry in the catalogue.</summary>
    public readonly record struct Definition(string Name, Type Type);

    /// <summary>A whole number that remembers what it started as.</summary>
    public record struct Int(int Current, int Default)
    {
        public readonly float Ratio => RatioOf(Current, Default);

        public override readonly string ToString() => $"{Current}";
    }

    /// <summary>A whole number held between two limits.</summary>
    public record struct IntRange(int Current, int Min, int Max)
    {
        public int Current { readonly get; set => field = value < Min ? Min : Math.Min(value, Max); } = Current;

        public readonly float Ratio => RatioOf(Current, Max);

        public override readonly string ToString() => $"{Current} / {Max}";
    }

    /// <summary>A whole number drawn afresh each time, never reaching <c>Max</c>.</summary>
    public readonly record struct RandomInt(int Min, int Max)
    {
        public int RandomValue => Dice.Range(Min, Max);

        public override string ToString() => $"{Min} - {Max}";
    }

    /// <summary>A number that remembers what it started as.</summary>
    public record struct Float(float Current, float Default)
    {
        public readonly float Ratio => RatioOf(Current, Default);

        public override readonly string ToString() => $"{Current}";
    }

    /// <summary>A number held between two limits.</summary>
    public record struct FloatRange(float Current, float Min, float Max)
    {
        public float Current { readonly get; set => field = value < Min ? Min : Math.Min(value, Max); } = Current;

        public readonly float Ratio => RatioOf(Current, Max);

        public override readonly string ToString() => $"{Current} / {Max}";
    }

    /// <summary>A number drawn afresh each time.</summary>
    public readonly record struct RandomFloat(float Min, float Max)
    {
        public float RandomValue => Dice.Range(Min, Max);

        public override string ToString() => $"{Min} - {Max}";
    }

    private static float RatioOf(float part, float whole) => whole == 0f ? 0f : part / whole;
}
