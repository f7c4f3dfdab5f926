namespace Quillmoor.Tallowrun;

/// <summary>Says where the hands take hold of an item. A hand without a hold stays out of sight.</summary>
public sealed class HandHolds : Component
{
    public Hold? right;
    public Hold? left;

    /// <summary>Unturned, a hand closes round an upright handle: knuckles forward, thumb on top.</summary>
    public sealed class Hold
    {
        /// <summary>The middle of the handle, inside the fist.</summary>
        public Vector3 at;

        public Quaternion turn = Quaternion.Identity;
        public required HandShape fingers;

        /// <summary>A moving part that the hand rides on, such as a pump. The hold is then measured from that part.</summary>
        public SceneObject? on;
    }
}
