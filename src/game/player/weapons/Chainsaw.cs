namespace Corvanth;

/// <summary>Runs the chainsaw's engine while the fire button is held.</summary>
public sealed class Chainsaw : PlayerBehaviour
{
    /// <summary>Played as the engine runs up, when fire is pressed.</summary>
    public SoundPlayer up = new();
    /// <summary>Played as it runs down, when fire is let go.</summary>
    public SoundPlayer down = new();
    /// <summary>The engine's loop, playing while fire is held.</summary>
    public required AudioSource mAudio;

    private Character mCharacter = null!;

    protected override void OnStart() => mCharacter = Player.Require<Character>();

    protected override void OnFrame()
    {
        if (mCharacter.IsHoldingButtonFire() == mAudio.IsPlaying)
            return;

        if (mAudio.IsPlaying)
        {
            mAudio.Stop();
            down.Play2D();
        }
        else
        {
            mAudio.Play();
            up.Play2D();
        }
    }
}
