namespace Quillmoor.Tallowrun;

/// <summary>
/// One first-person arm, on its shoulder. It curls the fingers, leans into a long reach, and puts the target that
/// <see cref="CharacterKinematics"/> reaches for on the held item.
/// </summary>
public sealed class Arm : Component
{
    /// <summary>How much of its length the arm uses before the shoulder comes forward instead.</summary>
    private const float Stretch = 0.97f;

    private static readonly Vector3 KnuckleDegrees = new(78f, 92f, 55f);

    /// <summary>1 for the right arm and -1 for the left.</summary>
    public float side = 1f;

    /// <summary>The upper arm's bone, from the shoulder.</summary>
    public required SceneObject upper;
    /// <summary>The forearm's bone, from the elbow.</summary>
    public required SceneObject forearm;
    /// <summary>The hand's bone, from the wrist.</summary>
    public required SceneObject hand;

    /// <summary>The first joint of each, from the index finger on. A joint's first child is the next joint.</summary>
    public required List<SceneObject> fingers;

    /// <summary>The thumb's first joint; its first child is the next joint.</summary>
    public required SceneObject thumb;

    /// <summary>Where the wrist is while the hand has let go of the item.</summary>
    public required SceneObject free;

    /// <summary>How the fingers curl while the hand has let go of the item.</summary>
    public required HandShape freeShape;

    /// <summary>Is moved to the item's hold. Clips move its child, which carries <see cref="grip"/>.</summary>
    public required SceneObject hold;

    /// <summary>Is turned like the item's hold. Its child is where the wrist belongs.</summary>
    public required SceneObject grip;

    /// <summary>For clips: 1 straightens the fingers, and -1 makes a fist.</summary>
    public float open;

    private float _length;

    /// <summary>The goal of the wrist while the hand is on the item.</summary>
    public SceneObject Target => grip.Children[0];

    /// <summary>Puts the <see cref="Target"/> on the item's hold, if the hand wants one.</summary>
    public void Hold(WeaponBehaviour? item, HandHolds.Hold? wanted)
    {
        if (wanted is null)
            return;

        var part = wanted.on ?? item!.Object;
        hold.Position = part.ToWorldPoint(wanted.at);
        grip.LocalRotation = hold.Rotation.Inverted * part.Rotation * wanted.turn;
    }

    /// <param name="wrist">Where the wrist is to go.</param>
    /// <param name="onItem">How far the hand has gone from its free place to the item.</param>
    public void Pose(Vector3 wrist, HandHolds.Hold? wanted, float onItem)
    {
        var goal = wrist - Object.Position;
        upper.SetPose(Object.Position + goal - goal.ClampLength(_length * Stretch), Object.Rotation);
        forearm.LocalRotation = Quaternion.Identity;
        CurlFingers(wanted?.fingers ?? freeShape, onItem);
    }

    protected override void OnCreate() => _length = forearm.LocalPosition.Length() + hand.LocalPosition.Length();

    private void CurlFingers(HandShape held, float onItem)
    {
        float spread = Maths.Lerp(freeShape.spread, held.spread, onItem) + Math.Max(open, 0f) * 5f;
        CurlThumb(Curl(freeShape.thumb, held.thumb));
        for (int finger = 0; finger < fingers.Count; finger++)
        {
            // Each finger closes a little further than the one before, as a real hand's do.
            float curl = finger == 0
                ? Curl(freeShape.index, held.index)
                : Curl(freeShape.others, held.others) + (finger - 2) * 0.04f;
            CurlFinger(fingers[finger], curl, (finger - 1.2f) * spread);
        }

        float Curl(float whenFree, float whenHolding) =>
            Maths.Lerp(Maths.Lerp(whenFree, whenHolding, onItem), open > 0f ? 0.08f : 1f, MathF.Abs(open));
    }

    private void CurlFinger(SceneObject knuckle, float curl, float fan)
    {
        var bend = KnuckleDegrees * (-side * curl);
        var middle = knuckle.Children[0];
        knuckle.LocalRotation = Quaternion.Euler(fan, bend.X, 0f);
        middle.LocalRotation = Quaternion.Euler(0f, bend.Y, 0f);
        middle.Children[0].LocalRotation = Quaternion.Euler(0f, bend.Z, 0f);
    }

    // The thumb swings across the palm, and then bends back the other way to meet the fingers.
    private void CurlThumb(float curl)
    {
        var middle = thumb.Children[0];
        thumb.LocalRotation = Quaternion.Euler(Maths.Lerp(-44f, -14f, curl), -side * Maths.Lerp(18f, 52f, curl), 0f);
        middle.LocalRotation = Quaternion.Euler(Maths.Lerp(10f, 20f, curl), side * 30f * curl, 0f);
        middle.Children[0].LocalRotation = Quaternion.Euler(Maths.Lerp(-6f, 22f, curl), side * 30f * curl, 0f);
    }
}
