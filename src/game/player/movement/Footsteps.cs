namespace Corvanth;

/// <summary>The sounds of the player's movement: steps, jumps and landings by surface, rungs, strokes and crouching.</summary>
public sealed class Footsteps : PlayerBehaviour
{
    private const ItemSelectionMethod Varied = ItemSelectionMethod.RandomlyButExcludeLast;

    /// <summary>A landing slower than this is only a step down, and one at <see cref="HardLanding"/> is at its loudest.</summary>
    private const float SoftLanding = 3f;

    private const float HardLanding = 10f;

    /// <summary>Tells whether the player is on the ground, and on what.</summary>
    public required CapsuleController controller;
    /// <summary>Plays the sounds at the player's feet.</summary>
    public required AudioSource source;

    /// <summary>Metres from one sound to the next.</summary>
    public float stride = 2.2f;

    /// <inheritdoc cref="stride"/>
    public float rungSpacing = 0.5f;

    /// <inheritdoc cref="stride"/>
    public float strokeLength = 3f;

    /// <summary>Played at each rung of a ladder.</summary>
    public SoundPlayer rungSounds = new();
    /// <summary>Played at each stroke of swimming.</summary>
    public SoundPlayer strokeSounds = new();

    /// <summary>The clothes, as the player crouches or stands up again.</summary>
    public SoundPlayer crouchSounds = new();

    /// <summary>The surface that sounds while the feet are in the sea.</summary>
    public string wadingSurface = "Water";

    /// <summary>How much of the way to the next sound has been covered.</summary>
    private float _progress;

    protected override void OnStart()
    {
        Player.Jump.AddStartListener(() => Play(SoundType.Jump, 0.8f));
        Player.Land.AddListener(OnLand);
        Player.Crouch.AddStartListener(() => crouchSounds.Play(Varied, source));
        Player.Crouch.AddStopListener(() => crouchSounds.Play(Varied, source));
    }

    protected override void OnPhysicsStep()
    {
        var way = Player.Velocity.Get() * Clock.Delta;
        if (Player.Driving.Get() || Player.Health.Get() <= 0f)
            return;

        if (Player.NearLadders.Count > 0)
        {
            if (Covers(MathF.Abs(way.Y) / rungSpacing))
                rungSounds.Play(Varied, source);
        }
        else if (Player.SwimmingPelvis.Get())
        {
            if (Covers(way.Flat.Length() / strokeLength))
                strokeSounds.Play(Varied, source);
        }
        else if (Player.IsGrounded.Get() && Covers(way.Flat.Length() / stride))
        {
            Play(SoundType.Footstep, Player.Crouch.Active ? 0.3f : Player.Walk.Active ? 0.6f : 0.9f);
        }
    }

    private bool Covers(float share)
    {
        _progress += share;
        if (_progress < 1f)
            return false;

        _progress = 0f;
        return true;
    }

    private void OnLand(float speed)
    {
        if (speed < SoftLanding)
            return;

        _progress = 0f;
        Play(SoundType.Land, Math.Min(speed / HardLanding, 1f));
    }

    private void Play(SoundType occasion, float volume)
    {
        var surfaces = GameController.SurfaceDatabase;
        var surface = Player.SwimmingFoot.Get()
            ? surfaces.GetSurfaceData(wadingSurface)
            : surfaces.GetSurfaceData(controller.Ground);
        surface?.PlaySound(Varied, occasion, source, volume);
    }
}
