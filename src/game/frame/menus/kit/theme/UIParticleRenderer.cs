namespace Corriwen.UI.Dravik;

/// <summary>Embers that drift up through its rectangle, as part of the interface.</summary>
public sealed class UIParticleRenderer : Component
{
    private const float SwayUnits = 40f;

    /// <summary>How many embers.</summary>
    public int count = 24;
    /// <summary>Their colour; each fades in and out as it rises.</summary>
    public Colour colour = Colour.White;

    /// <summary>The least and the most seconds that an ember takes to rise.</summary>
    public Vector2 life = new(5f, 11f);

    private readonly List<Ember> _embers = [];

    protected override void OnStart()
    {
        for (int i = 0; i < count; i++)
        {
            var spark = SceneObject.Create("Ember", Object);
            float size = Dice.Range(2f, 4.5f);
            spark.Add(new Rect { Anchor = new Anchor(Dice.Value, 0f), Size = new Vector2(size) });
            _embers.Add(new Ember(spark.Add(new Image { Radius = size }), Dice.Range(life.X, life.Y), Dice.Value));
        }
    }

    protected override void OnFrame()
    {
        float height = Rect.Of(Object).Height;
        foreach (var (image, seconds, headStart) in _embers)
        {
            float age = (Clock.RealTime / seconds + headStart) % 1f;
            image.Rect.Offset = new Vector2(MathF.Sin((age + headStart) * MathF.Tau) * SwayUnits, age * height);
            image.Colour = colour with { A = colour.A * MathF.Sin(age * MathF.PI) };
        }
    }

    private readonly record struct Ember(Image Image, float Seconds, float HeadStart);
}
