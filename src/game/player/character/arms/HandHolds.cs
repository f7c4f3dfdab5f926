namespace Quillmoor.Tallowrun;

/// <summary>Says where the hands take hold of an item. A hand without a hold stays out of sight.</summary>
public sealed class HandHolds : Component
{
    /// <summary>Where the right hand holds.</summary>
    public Hold? right;
    /// <summary>Where the left hand holds.</summary>
    public Hold? left;

    /// <summary>Unturned, a hand closes round an upright handle: knuckles forward, thumb on top.</summary>
    public sealed class Hold
    {
        /// <summary>The middle of the handle, inside the fist.</summary>
        public Vector3 at;

        /// <summary>The hand's turn, from the item's own, or from the part's.</summary>
        public Quaternion turn = Quaternion.Identity;
        /// <summary>How the fingers curl round the handle.</summary>
        public required HandShape fingers;

        /// <summary>A moving part that the hand rides on, such as a pump. The hold is then measured from that part.</summary>
        public SceneObject? on;
    }
}
