namespace Corvanth.Platform;

/// <summary>A clip worked out at even intervals, so that playing it is one blend of two neighbours for each channel.</summary>
/// <param name="Samples">Every channel of the first frame, then of the second, and so on. Rotations are quaternions.</param>
/// <param name="Events">In order, each at a fraction of the clip.</param>
internal sealed record BakedClip(
    float Duration, Channel[] Channels, int Frames, Vector4[] Samples, (float At, ClipEvent Event)[] Events,
    Vector3 Travel, float Turn);
