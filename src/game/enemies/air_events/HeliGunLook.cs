namespace Corvanth;

/// <summary>Logs how steeply a target lies above or below, for setting up a gun.</summary>
public sealed class HeliGunLook : Component
{
    /// <summary>The point whose steepness is logged.</summary>
    public required SceneObject Target;

    protected override void OnFrame() => Log.Debug($"{Vector3.Angle(Vector3.Up, Target.Position - Object.Position) / 180f}");
}
