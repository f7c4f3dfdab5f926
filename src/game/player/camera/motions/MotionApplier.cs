namespace Quillmoor.Tallowrun;

/// <summary>Whether motions replace their object's pose or are added to it.</summary>
public enum ApplyMode { Override, Add }

/// <summary>Poses its object by the sum of the motions that have subscribed to it.</summary>
public sealed class MotionApplier : Component
{
    /// <summary>Whether the motions replace the object's pose or are added to it.</summary>
    public ApplyMode applyMode;

    private readonly List<Motion> motions = [];

    public void Subscribe(Motion motion) => motions.Add(motion);

    protected override void OnLateFrame()
    {
        var location = applyMode == ApplyMode.Add ? Object.LocalPosition : Vector3.Zero;
        var angles = applyMode == ApplyMode.Add ? Object.LocalEulerAngles : Vector3.Zero;
        foreach (var motion in motions)
        {
            motion.Tick();
            location += motion.GetLocation() * motion.alpha;
            angles += motion.GetEulerAngles() * motion.alpha;
        }

        Object.SetLocalPose(location, Quaternion.Euler(angles));
    }
}
