namespace Corvanth.Platform;

/// <summary>A sensor that knows how the device is held.</summary>
public interface IAttitudeSensor
{
    Quaternion Attitude { get; }
}

/// <summary>Steers the view by the device's attitude, where there is a sensor to tell it. A desktop has none.</summary>
public sealed class Gyroscope
{
    public IAttitudeSensor? Sensor { get; set; }

    /// <summary>The player's switch. It never reads as on without a sensor, so it can't freeze the view.</summary>
    public bool Enabled
    {
        get => field && Sensor is not null;
        set;
    }

    /// <summary>Degrees to the right, added to the attitude.</summary>
    public float HeadingOffset { get; set; }

    /// <summary>Degrees upward, added to the attitude.</summary>
    public float PitchOffset { get; set; }

    /// <summary>The attitude, corrected by both offsets.</summary>
    public Quaternion View =>
        Quaternion.Euler(0f, HeadingOffset, 0f) * (Sensor?.Attitude ?? Quaternion.Identity)
        * Quaternion.Euler(-PitchOffset, 0f, 0f);
}
