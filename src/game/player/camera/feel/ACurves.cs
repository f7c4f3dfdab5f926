namespace Quillmoor.Tallowrun;

/// <summary>The curves of a motion, three for its location and three for its angles, and the springs that follow them.</summary>
public sealed class ACurves : Asset
{
    public float locationMultiplier = 1f;
    public SpringSettings locationSpring = SpringSettings.Default;
    public List<Curve> locationCurves = [];
    public float rotationMultiplier = 1f;
    public SpringSettings rotationSpring = SpringSettings.Default;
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
