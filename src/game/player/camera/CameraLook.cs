/*
 * Each late frame outside driving, turns the view by the gyroscope or by the inherited look input,
 * then publishes its forward direction; while driving, the last direction stands.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The player's view: steered by the look input or by the device's attitude, except while driving.</summary>
public sealed class CameraLook : SpineLook
{
    protected override void OnStart()
    {
        base.OnStart();
        Player.Respawn.AddListener(() => Pitch = 0f);
    }

    protected override void OnLateFrame()
    {
        if (Player.Driving.Get())
            return;

        if (Input.Gyroscope.Enabled)
            FollowAttitude(Input.Gyroscope);
        else
            base.OnLateFrame();
        Player.LookDirection.Set(Object.Forward);
    }

    private void FollowAttitude(Gyroscope gyroscope)
    {
        gyroscope.HeadingOffset += LookInput.X;
        gyroscope.PitchOffset += LookInput.Y;

        var angles = gyroscope.View.EulerAngles;
        // An angle of 350 becomes -10 here; unwrapped, the Pitch setter would clamp it to the
        // greatest pitch, 60 by default.
        Pitch = Maths.DeltaAngle(0f, angles.X);
        body?.Rotation = Quaternion.Euler(0f, angles.Y, 0f);
    }
}
