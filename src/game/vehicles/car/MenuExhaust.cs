namespace Corvanth;

/// <summary>A breakable car's exhaust smoke, which thins as it gathers speed.</summary>
public sealed class MenuExhaust
{
    public bool enableExhaust = true;
    public Colour smokeColor = new(0.1f, 0.1f, 0.1f);
    public float smokeIdleOpacity = 0.1f;

    /// <summary>Seconds.</summary>
    public float startLifetime = 0.5f;

    public float speedReducingOpacity = 1f, speedReducingLifetime = 1f;
    public List<Particles> exhausts = [];

    public void Refresh(TorvaleController car)
    {
        if (enableExhaust && exhausts.Count == 0)
        {
            Log.Warning($"{car.Object.Name} has no exhaust.");
            enableExhaust = false;
        }

        float pace = 5f * MathF.Abs(car.currentVelocity) / car.engine.topSpeed;
        foreach (Particles pipe in exhausts)
        {
            pipe.Object.Active = enableExhaust;
            pipe.tint = smokeColor with { A = MathF.Max(0f, smokeIdleOpacity - speedReducingOpacity * pace) };
            pipe.life = new Vector2(MathF.Max(0f, startLifetime * (1f - speedReducingLifetime * 5f * pace)));
        }
    }
}
