namespace Corvanth;

/// <summary>A breakable car's exhaust smoke, which thins as it gathers speed.</summary>
public sealed class MenuExhaust
{
    /// <summary>Whether its pipes smoke.</summary>
    public bool enableExhaust = true;
    /// <summary>The smoke's colour.</summary>
    public Colour smokeColor = new(0.1f, 0.1f, 0.1f);
    /// <summary>The smoke's opacity at rest.</summary>
    public float smokeIdleOpacity = 0.1f;

    /// <summary>Seconds.</summary>
    public float startLifetime = 0.5f;

    // How much the smoke's opacity and lifetime fall as the car gathers speed
    public float speedReducingOpacity = 1f, speedReducingLifetime = 1f;
    /// <summary>The pipes; a car with none smokes nowhere and says so.</summary>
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
