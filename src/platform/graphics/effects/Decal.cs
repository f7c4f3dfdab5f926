namespace Corvanth.Platform;

/// <summary>A mark on a surface, whose normal is the object's forward axis: a bullet hole, a cut, a stain.</summary>
public sealed class Decal : Effect
{
    private const float Lift = 0.006f;

    /// <summary>Metres across.</summary>
    public float size = 0.1f;

    public Colour colour = Colour.Black;

    private float _seed;

    public Decal() => (mark, drawDistance) = (Mark.Hole, 60f);

    internal override bool LiesFlat => true;

    // Drawn afresh each time it is switched on, so that a mark put away and used again elsewhere turns as a new one would.
    protected override void OnEnable()
    {
        _seed = Maths.Repeat(Vector3.Dot(Object.Position, new Vector3(17.3f, 29.1f, 43.7f)), 1f);
        base.OnEnable();
    }

    internal override void Paint(EffectBatch batch)
    {
        Quaternion turn = Object.Rotation * Quaternion.AngleAxis(_seed * 360f, Vector3.Forward);
        batch.Add(this, Object.Position + Object.Forward * Lift, turn * Vector3.Right * size / 2f,
            turn * Vector3.Up * size / 2f, colour, _seed);
    }
}
