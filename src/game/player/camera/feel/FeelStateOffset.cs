namespace Quillmoor.Tallowrun;

/// <summary>What a stance adds to the pose, and how briskly that pose is taken.</summary>
public sealed class FeelStateOffset : Asset
{
    public Vector3 offsetLocation;
    public SpringSettings springSettingsLocation = SpringSettings.Default;
    public Vector3 offsetRotation;
    public SpringSettings springSettingsRotation = SpringSettings.Default;
}
