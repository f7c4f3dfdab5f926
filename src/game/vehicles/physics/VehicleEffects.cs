namespace Corvanth;

/// <summary>A road vehicle's lamps, horn and engine sound.</summary>
public sealed class VehicleEffects : Component
{
    private const float LowBeamRange = 24f;
    private const float HighBeamRange = 60f;

    /// <summary>The vehicle whose lamps, brakes and engine it shows.</summary>
    public required VehicleController vehicle;
    /// <summary>The headlamps' light, longer at full beam.</summary>
    public required Light beam;
    /// <summary>The lamps' glass, lit with the beam; the tail lamps glow brighter while braking.</summary>
    public required Model headLamps, tailLamps;
    /// <summary>The engine, whose pitch follows its revolutions, and the horn, heard while held.</summary>
    public required AudioSource engine, horn;

    /// <summary>Clicks as the driver switches the full beam on or off.</summary>
    public SoundPlayer lampSwitch = new();

    private bool _wasFullBeam;

    protected override void OnFrame()
    {
        VehicleInputStates state = vehicle.input.states;
        if (state.highBeamLights != _wasFullBeam)
        {
            _wasFullBeam = state.highBeamLights;

            // Leaving puts every lamp out unheard, as the engine stops.
            if (vehicle.IsLive)
                lampSwitch.PlayAtPosition(ItemSelectionMethod.Randomly, vehicle.Object.Position);
        }

        beam.Enabled = state.lowBeamLights || state.highBeamLights;
        beam.range = state.highBeamLights ? HighBeamRange : LowBeamRange;
        headLamps.Emission = Colour.White * (beam.Enabled ? 0.9f : 0f);
        tailLamps.Emission = Colour.Red * (vehicle.IsBraking ? 1f : beam.Enabled ? 0.35f : 0f);

        engine.pitch = Maths.Lerp(engine.pitch, 0.6f + vehicle.powertrain.Rpm / 4000f, 8f * Clock.Delta);
        engine.PlayWhile(vehicle.IsRunning);
        horn.PlayWhile(state.horn);
    }
}

/// <summary>For sounds that go on for as long as something holds.</summary>
public static class HeldSounds
{
    public static void PlayWhile(this AudioSource source, bool holds)
    {
        if (holds && !source.IsPlaying)
            source.Play();
        else if (!holds && source.IsPlaying)
            source.Stop();
    }
}
