namespace Quillmoor.Tallowrun;

/// <summary>Whether a motion moves the view or the held item, and so which half of its data it reads.</summary>
public enum MotionType { Camera, Item }

/// <summary>Turns some part of the player's state into an offset, and follows that offset on a pair of springs.</summary>
public abstract class Motion : PlayerBehaviour
{
    /// <summary>Its weight.</summary>
    public float alpha = 1f;

    /// <summary>The one on its own object, unless another is named.</summary>
    public MotionApplier? motionApplier;

    /// <summary>Whether it moves the view or the held item.</summary>
    public MotionType motionType;

    private readonly Spring _location = new();
    private readonly Spring _rotation = new();
    private SpringSettings _locationSettings = SpringSettings.Default;
    private SpringSettings _rotationSettings = SpringSettings.Default;
    private FeelManager? feelManager;

    protected Character Character { get; private set; } = null!;

    protected Animator Arms => Character.characterAnimator;

    protected Feel? Feel => feelManager?.preset.GetFeel(motionType);

    protected ItemAnimationDataBehaviour? ItemData => Character.equippedWeapon?.Get<ItemAnimationDataBehaviour>();

    protected ScopeBehaviour? Scope => Character.equippedWeapon?.GetAttachmentManager()?.GetEquippedScope();

    /// <summary>Chooses this frame's targets. A motion that lacks its data keeps the ones it had.</summary>
    public abstract void Tick();

    public Vector3 GetLocation() => _location.Evaluate(_locationSettings);

    public Vector3 GetEulerAngles() => _rotation.Evaluate(_rotationSettings);

    protected override void OnCreate()
    {
        Character = Player.Require<Character>();
        feelManager = Player.Get<FeelManager>();
        motionApplier ??= Get<MotionApplier>();
        motionApplier?.Subscribe(this);
    }

    protected void HeadFor(Vector3 location, Vector3 angles)
    {
        _location.UpdateEndValue(location);
        _rotation.UpdateEndValue(angles);
    }

    protected void UseSprings(SpringSettings location, SpringSettings rotation) =>
        (_locationSettings, _rotationSettings) = (location, rotation);

    /// <summary>Heads for the curves' own values at a time, or for rest if there are no curves.</summary>
    protected void Play(ACurves? curves, float time) => Play(curves, time, 1f, 1f);

    /// <summary>The same, with the curves' multipliers and one more.</summary>
    protected void PlayScaled(ACurves? curves, float time, float scale = 1f) =>
        Play(curves, time, scale * curves?.locationMultiplier ?? 0f, scale * curves?.rotationMultiplier ?? 0f);

    private void Play(ACurves? curves, float time, float locationScale, float rotationScale)
    {
        if (curves is null)
        {
            HeadFor(Vector3.Zero, Vector3.Zero);
            return;
        }

        UseSprings(curves.locationSpring, curves.rotationSpring);
        HeadFor(curves.locationCurves.EvaluateCurves(time) * locationScale,
            curves.rotationCurves.EvaluateCurves(time) * rotationScale);
    }
}
