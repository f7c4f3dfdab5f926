namespace Corvanth;

/// <summary>Runs the chainsaw's engine while the fire button is held.</summary>
public sealed class Chainsaw : PlayerBehaviour
{
    public SoundPlayer up = new();
    public SoundPlayer down = new();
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
