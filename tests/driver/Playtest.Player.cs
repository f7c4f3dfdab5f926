using Quillmoor.Tallowrun;

namespace Corvanth.Playtesting;

// Placing and steering the player.
public sealed partial class Playtest
{
    public Character Character => Player.Require<Character>();

    public Movement Movement => Player.Require<Movement>();

    public SceneObject Eyes => Character.cameraWorld.Object;

    /// <summary>Stands the player somewhere, looking level, and lets them settle.</summary>
    public Playtest Teleport(Vector3 feet, float yaw = 0f)
    {
        Player.Object.SetPose(feet, Quaternion.Euler(0f, yaw, 0f));
        Movement.Halt();
        return Face(yaw);
    }

    /// <summary>
    /// Turns the view, and waits for the interaction ray to follow. A positive pitch looks down. A snap shot, which needs no
    /// ray, settles for a frame.
    /// </summary>
    public Playtest Face(float yaw, float pitch = 0f, float settleSeconds = 0.15f)
    {
        Player.Object.Rotation = Quaternion.Euler(0f, yaw, 0f);
        Player.GetInChildren<CameraLook>()!.Pitch = pitch;
        return Wait(settleSeconds);
    }

    public Playtest LookAt(Vector3 point, float settleSeconds = 0.15f)
    {
        var angles = Quaternion.LookRotation(point - Eyes.Position).EulerAngles;
        return Face(angles.Y, Maths.DeltaAngle(0f, angles.X), settleSeconds);
    }

    /// <summary>Looks at the middle of a thing's first collider.</summary>
    public Playtest LookAt(SceneObject thing) => LookAt(thing.GetInChildren<Collider>()?.Bounds.Centre ?? thing.Position);

    /// <summary>Walks straight to a place with the W key, and fails if something is in the way.</summary>
    public Playtest WalkTo(Vector3 place, float within = 0.3f)
    {
        Hold(Key.W);
        WaitUntil(HasArrived, 5f + Vector3.Distance(place, Player.Object.Position));
        return Release(Key.W).Wait(0.3f);

        bool HasArrived()
        {
            var way = (place - Player.Object.Position).Flat;
            Player.Object.Rotation = Quaternion.LookRotation(way);
            return way.Length() <= within;
        }
    }
}
