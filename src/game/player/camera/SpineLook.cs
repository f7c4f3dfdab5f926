namespace Quillmoor.Tallowrun;

/// <summary>Turns the character with the look input, and tilts its own object up and down.</summary>
public class SpineLook : PlayerBehaviour
{
    /// <summary>Degrees for each unit of input: turning, then tilting.</summary>
    public Vector2 sensitivity = Vector2.One;

    /// <summary>The least and the greatest pitch. Positive looks down.</summary>
    public Vector2 yClamp = new(-60f, 60f);

    /// <summary>Whether the view eases towards the look input instead of following it at once.</summary>
    public bool smooth;
    /// <summary>Share, a second, of the owed turn that the view takes while smoothing.</summary>
    public float interpolationSpeed = 25f;

    /// <summary>What turns from side to side: the player's character, unless a rig names its own root.</summary>
    public SceneObject? body;

    private CharacterBehaviour? playerCharacter;

    /// <summary>Degrees that have been asked for but not yet turned, while smoothing.</summary>
    private Vector2 _owed;

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch
    {
        get => Maths.DeltaAngle(0f, Object.LocalEulerAngles.X);
        set => Object.LocalRotation = Quaternion.Euler(Clamp(value), 0f, 0f);
    }

    protected Vector2 LookInput =>
        playerCharacter is null || Player.ViewLocked.Get() ? Vector2.Zero : playerCharacter.GetInputLook();

    protected override void OnStart()
    {
        playerCharacter = ServiceLocator.Current.Get<IGameModeService>().GetPlayerCharacter();
        body ??= playerCharacter?.Object;
    }

    protected override void OnLateFrame()
    {
        _owed += LookInput * sensitivity;
        if (_owed == Vector2.Zero)
            return;

        float pitch = Pitch;
        _owed.Y = pitch - Clamp(pitch - _owed.Y);
        var turned = smooth ? _owed * Maths.Clamp01(Clock.Delta * interpolationSpeed) : _owed;
        _owed -= turned;
        Pitch = pitch - turned.Y;
        body?.Turn(Vector3.Up * turned.X);
    }

    private float Clamp(float pitch) => Maths.Clamp(pitch, yClamp.X, yClamp.Y);
}
