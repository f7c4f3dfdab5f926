namespace Quillmoor.Tallowrun;

/// <summary>The curves of a motion, three for its location and three for its angles, and the springs that follow them.</summary>
public sealed class ACurves : Asset
{
    /// <summary>What the location curves are multiplied by where the motion asks for it.</summary>
    public float locationMultiplier = 1f;
    /// <summary>The spring on which the offset follows the location curves.</summary>
    public SpringSettings locationSpring = SpringSettings.Default;
    /// <summary>Metres along x, y and z, over the seconds or the amount by which the motion plays them.</summary>
    public List<Curve> locationCurves = [];
    /// <summary>What the angle curves are multiplied by where the motion asks for it.</summary>
    public float rotationMultiplier = 1f;
    /// <summary>The spring on which the angles follow their curves.</summary>
    public SpringSettings rotationSpring = SpringSettings.Default;
    /// <summary>Degrees about x, y and z, in the same way.</summary>
    public List<Curve> rotationCurves = [];

    public int MostKeys => Math.Max(MostKeysOf(locationCurves), MostKeysOf(rotationCurves));

    private static int MostKeysOf(List<Curve> curves)
    {
        int most = 0;
        foreach (var curve in curves)
            most = Math.Max(most, curve.Keys.Count);
        return most;
    }
}
