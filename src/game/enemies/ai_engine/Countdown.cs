namespace Corvanth;

/// <summary>Counts the frames' time towards a limit.</summary>
public struct Countdown
{
    public float Elapsed { get; private set; }

    /// <summary>Adds this frame, and tells whether so many seconds have now passed.</summary>
    public bool Reaches(float seconds) => (Elapsed += Clock.Delta) >= seconds;

    /// <summary>As <see cref="Reaches"/>, but starts over when they have.</summary>
    public bool Laps(float seconds)
    {
        if (!Reaches(seconds))
            return false;

        Reset();
        return true;
    }

    public void Reset() => Elapsed = 0f;
}
