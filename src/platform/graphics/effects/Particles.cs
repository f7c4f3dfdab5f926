using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Throws out small marks that fly, grow and fade. Pairs of numbers are [least, most].</summary>
public sealed class Particles : Effect
{
    private const float Gravity = 9.81f;
    private const int MostParticles = 400;

    public bool playOnEnable = true;

    /// <summary>How many come at once when it is played.</summary>
    public int burst;

    /// <summary>How many come each second while it plays.</summary>
    public float rate;

    /// <summary>Seconds for which they keep coming; 0 is until it is stopped.</summary>
    public float duration;

    public Vector2 life = Vector2.One;
    public Vector2 speed = Vector2.One;

    /// <summary>Along the object's own axes.</summary>
    public Vector3 direction = Vector3.Forward;

    /// <summary>Degrees that they may stray from that direction; 180 is all round.</summary>
    public float spread = 20f;

    /// <summary>The size of the box in which they begin.</summary>
    public Vector3 within;

    /// <summary>1 falls like a stone; below 0 rises.</summary>
    public float weight;

    /// <summary>How fast they slow down, in shares of their speed a second.</summary>
    public float drag;

    /// <summary>Metres across.</summary>
    public Vector2 size = new(0.1f);

    /// <summary>Multiplies the size over a life, from 0 to 1.</summary>
    public Curve growth = Curve.Constant(1f);

    /// <summary>Over a life, from 0 to 1.</summary>
    public ColourRamp colour = new((0.6f, Colour.White), (1f, Colour.White with { A = 0f }));

    /// <summary>Multiplies <see cref="colour"/>.</summary>
    public Colour tint = Colour.White;

    /// <summary>The most degrees a second that they turn, either way.</summary>
    public float spin;

    /// <summary>Draws each as a streak over the way it flew in so many seconds.</summary>
    public float stretch;

    /// <summary>They stay with the object when it moves, as a muzzle flash must.</summary>
    public bool follow;

    private readonly List<Particle> _particles = [];
    private float _playedSeconds;
    private float _owed;
    private int _born;

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or some are still alive.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public int Count => _particles.Count;

    /// <summary>Starts this emitter and those below it.</summary>
    public void Play() => ForTree(Object, static emitter => emitter.Begin());

    /// <summary>Stops this emitter and those below it. What is in the air lives on.</summary>
    public void Stop() => ForTree(Object, static emitter => emitter.IsEmitting = false);

    public void Clear() => ForTree(Object, static emitter => emitter._particles.Clear());

    public void Emit(int count)
    {
        Random random = Engine.Get<Chance>();
        for (int i = 0; i < count && _particles.Count < MostParticles; i++)
            _particles.Add(Launch(random));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        _particles.Clear();
    }

    protected override void OnLateFrame()
    {
        if (_particles.Count > 0)
            Advance(Clock.Delta);
        if (!IsEmitting)
            return;

        _owed += rate * Clock.Delta;
        Emit((int)_owed);
        _owed %= 1f;
        _playedSeconds += Clock.Delta;
        IsEmitting = duration <= 0f || _playedSeconds < duration;
    }

    internal override void Paint(EffectBatch batch)
    {
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            float share = particle.Age / particle.Life;
            float width = particle.Size * growth.Evaluate(share);
            Colour shown = colour.Evaluate(share) * tint;
            Vector3 place = follow ? Object.Position + Object.Rotation * particle.Place : particle.Place;
            if (stretch > 0f)
            {
                Vector3 flown =
                    (follow ? Object.Rotation * particle.Velocity : particle.Velocity) * MathF.Min(stretch, particle.Age + 0.02f);
                batch.AddRibbon(this, [place - flown, place], new Vector2(width), shown, shown);
            }
            else
            {
                batch.AddFacingEye(
                    this, place, width, particle.Seed * MathF.Tau + particle.Spin * particle.Age, shown, particle.Seed);
            }
        }
    }

    private static void ForTree(SceneObject root, Action<Particles> act)
    {
        foreach (Component component in root.Components)
        {
            if (component is Particles emitter)
                act(emitter);
        }

        for (int i = 0; i < root.Children.Count; i++)
            ForTree(root.Children[i], act);
    }

    private void Begin()
    {
        (IsEmitting, _playedSeconds) = (rate > 0f || burst == 0, 0f);
        Emit(burst);
    }

    private Particle Launch(Random random)
    {
        float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        float stray = MathF.Acos(Between(MathF.Cos(spread * Maths.DegreesToRadians), 1f)) * Maths.RadiansToDegrees;
        Vector3 heading = Quaternion.LookRotation(direction) * Quaternion.Euler(0f, 0f, Between(0f, 360f))
            * Quaternion.Euler(stray, 0f, 0f) * Vector3.Forward;
        Vector3 start = within * new Vector3(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f), Between(-0.5f, 0.5f));
        float scale = Object.Scale.Y;
        Quaternion turn = follow ? Quaternion.Identity : Object.Rotation;

        _born = Clock.Frame;
        return new Particle
        {
            Place = (follow ? Vector3.Zero : Object.Position) + turn * start * scale,
            Velocity = turn * heading * Between(speed.X, speed.Y) * scale,
            Life = MathF.Max(Between(life.X, life.Y), 0.001f),
            Size = Between(size.X, size.Y) * scale,
            Spin = Between(-spin, spin) * Maths.DegreesToRadians,
            Seed = random.NextSingle(),
        };
    }

    private void Advance(float seconds)
    {
        Vector3 fall = Vector3.Down * (Gravity * weight * seconds);
        Vector3 pull = follow ? Object.ToLocalDirection(fall) : fall;
        float slowing = MathF.Exp(-drag * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Even the briefest flash is seen for the frame in which it was born.
            if (particle.Age == 0f && _born == Clock.Frame)
            {
                particle.Age = float.Epsilon;
                continue;
            }

            particle.Velocity = (particle.Velocity + pull) * slowing;
            particle.Place += particle.Velocity * seconds;
            particle.Age += seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private struct Particle
    {
        public Vector3 Place, Velocity;
        public float Age, Life, Size, Spin, Seed;
    }

    /// <summary>Apart from <see cref="Dice"/>, so that decoration never changes how the game goes.</summary>
    private sealed class Chance() : Random(1);
}
