namespace Corvanth.Platform;

/// <summary>The few point and spot lights that matter most to one view.</summary>
public sealed class LampSet
{
    /// <summary>A lamp fades out over the last part of this many times its range.</summary>
    private const float ReachPerRange = 12f;

    /// <summary>Metres over which a lamp fades before a nearer one takes its place.</summary>
    private const float HandOverDistance = 4f;

    private readonly List<Lamp> _lamps = [];
    private readonly List<Cone> _cones = [];

    public int Count => _lamps.Count;

    public Lamp this[int index] => _lamps[index];

    public void Choose(List<Light> lights, in Sight sight, int most)
    {
        _lamps.Clear();
        foreach (var light in lights)
        {
            if (light.kind == LightKind.Directional || light.intensity <= 0 || light.range <= 0)
                continue;

            var position = light.Object.Position;
            var distance = Vector3.Distance(position, sight.Eye);
            var strength = MathF.Min(1, 3 * (1 - distance / (light.range * ReachPerRange)));
            if (strength > 0 && sight.Sees(position, light.range))
                _lamps.Add(new Lamp(light, position, distance - light.range, strength));
        }

        _lamps.Sort(static (a, b) => a.Remoteness.CompareTo(b.Remoteness));
        if (_lamps.Count > most)
            KeepNearest(most);

        _cones.Clear();
        foreach (var lamp in _lamps)
            _cones.Add(Cone.Of(lamp.Light));
    }

    /// <summary>One bit for each lamp whose light reaches into the sphere: within its range, and a spot's within its cone.</summary>
    public int Reaching(Vector3 centre, float radius)
    {
        var bits = 0;
        for (var index = 0; index < _lamps.Count; index++)
        {
            var reach = _lamps[index].Light.range + radius;
            var offset = centre - _lamps[index].Position;
            if (offset.LengthSquared() < reach * reach && _cones[index].Touches(offset, radius))
                bits |= 1 << index;
        }

        return bits;
    }

    /// <summary>Metres from the nearest of the given lamps to the surface of the sphere; 0 for one inside it.</summary>
    public float ClosestApproach(int lamps, Vector3 centre, float radius)
    {
        var closest = float.PositiveInfinity;
        for (var index = 0; (lamps >> index) != 0; index++)
        {
            if ((lamps >> index & 1) != 0)
                closest = MathF.Min(closest, Vector3.Distance(_lamps[index].Position, centre) - radius);
        }

        return MathF.Max(closest, 0);
    }

    private void KeepNearest(int count)
    {
        var firstLeftOut = _lamps[count].Remoteness;
        _lamps.RemoveRange(count, _lamps.Count - count);
        for (var index = 0; index < count; index++)
        {
            // One that the eye stands in the light of never fades, however many others crowd round.
            var lamp = _lamps[index];
            var lead = MathF.Max(firstLeftOut, 0) - lamp.Remoteness;
            _lamps[index] = lamp with { Strength = lamp.Strength * MathF.Min(1, lead / HandOverDistance) };
        }
    }

    /// <summary>
    /// The cone that a spot lights, which the shaders cut off sharply at its rim: all round for any other lamp.
    /// </summary>
    private readonly record struct Cone(Vector3 Axis, float Cosine, float Sine)
    {
        private const float WholeTurn = 360f;

        public static Cone Of(Light light)
        {
            if (light.kind != LightKind.Spot || light.spotAngle >= WholeTurn)
                return new Cone(Vector3.Zero, -1, 0);

            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(light.spotAngle / 2));
            return new Cone(light.Object.Forward, cosine, sine);
        }

        /// <summary>Whether a sphere, given from the cone's tip, has any of itself inside the cone.</summary>
        public bool Touches(Vector3 offset, float radius)
        {
            var distance = offset.Length();
            if (Cosine <= -1 || distance <= radius)
                return true;

            // The angle from the axis to the sphere's centre, less the cone's half; beyond a right angle only the tip is near.
            var cosine = Vector3.Dot(offset, Axis) / distance;
            var sine = MathF.Sqrt(MathF.Max(0, 1 - cosine * cosine));
            if (cosine >= Cosine)
                return true;

            var outsideCosine = cosine * Cosine + sine * Sine;
            var outsideSine = sine * Cosine - cosine * Sine;
            return outsideCosine > 0 && distance * outsideSine < radius;
        }
    }

    /// <param name="Remoteness">Metres from the eye to the edge of its light; negative inside it.</param>
    /// <param name="Strength">From 0 to 1, so that it does not come and go with a jump.</param>
    public readonly record struct Lamp(Light Light, Vector3 Position, float Remoteness, float Strength);
}
