namespace Quillmoor.Tallowrun;

/// <summary>What a stance adds to the pose, and how briskly that pose is taken.</summary>
public sealed class FeelStateOffset : Asset
{
    /// <summary>Metres added to the pose's location.</summary>
    public Vector3 offsetLocation;
    /// <summary>The spring on which the location follows.</summary>
    public SpringSettings springSettingsLocation = SpringSettings.Default;
    /// <summary>Degrees added to the pose's angles.</summary>
    public Vector3 offsetRotation;
    /// <summary>The spring on which the angles follow.</summary>
    public SpringSettings springSettingsRotation = SpringSettings.Default;
}
