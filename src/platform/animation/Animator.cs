namespace Corvanth.Platform;

/// <summary>Plays an <see cref="AnimationController"/> on its object and those below it.</summary>
public sealed partial class Animator : Animated, IMadeAhead
{
    /// <summary>
    /// Lets the bottom layer's clips carry and turn the object. Without it, code may apply <see cref="RootTravel"/>.
    /// </summary>
    public bool rootMotion;

    /// <summary>
    /// Metres from its origin within which a figure stays. With this set it is posed less often while far or out of
    /// view; its states, events and root motion run as ever.
    /// </summary>
    public float figureRadius;

    /// <summary>The controller that the layers and parameters were made for.</summary>
    private AnimationController? _prepared;

    private PlayingLayer[] _layers = [];
    private ParameterSet _parameters = new();
    private PoseFade? _poseFade;
    private bool _hasPosed;

    /// <summary>On a change, parameters keep their values and layers their states, where the names are the same.</summary>
    [Authored]
    public AnimationController? Controller { get; set; }

    /// <summary>How far the clips travelled in the last frame, in world space.</summary>
    public Vector3 RootTravel { get; private set; }

    /// <summary>Degrees that the clips turned in the last frame.</summary>
    public float RootTurn { get; private set; }

    private PlayingLayer[] Layers
    {
        get
        {
            Prepare();
            return _layers;
        }
    }

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int LayerIndex(string name)
    {
        for (int index = 0; index < Layers.Length; index++)
        {
            if (_layers[index].Plan.Name == name)
                return index;
        }

        return -1;
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    /// <summary>Clamped to 0..1. A layer without weight raises no events.</summary>
    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Math.Clamp(weight, 0, 1);

    public bool HasState(string state, int layer = 0) => LayerAt(layer)?.Plan.Find(state) is not null;

    /// <summary>The state that a layer is playing, or fading into.</summary>
    public string StateName(int layer = 0) => LayerAt(layer)?.Timeline.Current.State.Name ?? "";

    /// <summary>Passes played of the current state: 1 at its end, and growing on from there.</summary>
    public float NormalisedTime(int layer = 0) => (float)(LayerAt(layer)?.Timeline.Current.Time ?? 0);

    /// <summary>Seconds that one pass of the current state takes, at the state's own speed.</summary>
    public float StateDuration(int layer = 0) => LayerAt(layer)?.Timeline.Current.State is { } state
        ? state.Mix(_parameters).Duration / state.Speed(_parameters)
        : 0;

    /// <summary>Cuts to a state, unless it is playing already.</summary>
    public void Play(string state, int layer = 0) => CrossFade(state, 0, layer);

    /// <summary>Fades to a state over some seconds, unless it is playing already.</summary>
    public void CrossFade(string state, float seconds, int layer = 0)
    {
        if (StateName(layer) != state)
            Restart(state, layer, seconds);
    }

    /// <summary>Starts a state afresh even if it is playing, from a fraction of its length.</summary>
    public void Restart(string state, int layer = 0, float fadeSeconds = 0, float at = 0)
    {
        if (LayerAt(layer) is { } playing && playing.Plan.Find(state) is { } plan)
            playing.Start(plan, fadeSeconds, at);
        else if (Controller is not null)
            Log.Error($"{Object.Path}: \"{Controller.Name}\" has no state \"{state}\" in layer {layer}.");
    }

    /// <summary>The clip of a state, or else the controller's clip of that name.</summary>
    public AnimationClip? FindClip(string name, int layer = 0) =>
        LayerAt(layer)?.Plan.Find(name)?.Clips[0] ?? Controller?.Clips.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Eases from however the objects lie now, as a ragdoll left them, into whatever plays next.</summary>
    public void FadeFromPresentPose(float seconds) => _poseFade = seconds > 0 ? new PoseFade(Rig.Posed, seconds) : null;

    protected override void OnCreate() => Prepare();

    /// <summary>
    /// Binds the clips in a copy made ahead, unless one moves the object itself, whose rest is where the copy is first put.
    /// </summary>
    void IMadeAhead.MakeAhead()
    {
        if (Controller?.Clips.Any(clip => clip.Baked.Channels.Any(channel => channel.IsPose && channel.Target == ".")) == false)
            Prepare();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (RootTravel, RootTurn, _hasPosed) = (Vector3.Zero, 0, false);

        // Disabling only pauses; an object that is put away starts afresh when it comes back.
        if (Object.ActiveInTree)
            return;
        foreach (PlayingLayer layer in _layers)
            layer.Start(layer.Plan.Start, 0);
    }

    /// <summary>False once an event has disabled the animator or changed its controller.</summary>
    internal bool IsPlaying(PlayingLayer layer) => IsLive && _prepared == Controller && Array.IndexOf(_layers, layer) >= 0;

    internal override void Advance(float seconds)
    {
        foreach (PlayingLayer layer in Layers)
            layer.Advance(seconds);
        _parameters.ClearTakenTriggers();
        if (!IsLive)
            return;

        if (IsDueToPose())
            Pose(seconds);
        MoveRoot();
    }

    private bool IsDueToPose()
    {
        if (figureRadius <= 0 || !_hasPosed || _poseFade is not null)
            return true;

        // Counting from its place in the list spreads a crowd's poses over the frames.
        return (Clock.Frame + Place) % Engine.Get<AnimationSystem>().PosingRate.Interval(Object, figureRadius) == 0;
    }

    private void Pose(float seconds)
    {
        foreach (PlayingLayer layer in Layers)
            layer.Contribute();
        Rig.Write(restoreOthers: true);
        if (_poseFade?.Apply(seconds) == false)
            _poseFade = null;
        _hasPosed = true;
    }

    private PlayingLayer? LayerAt(int layer) => (uint)layer < Layers.Length ? _layers[layer] : null;

    private void MoveRoot()
    {
        (Vector3 travel, RootTurn) = Rig.RootMotion;
        Rig.RootMotion = default;
        RootTravel = travel == Vector3.Zero ? travel : Object.Rotation * (travel * Object.LocalScale);
        if (rootMotion && RootTravel != Vector3.Zero)
            Object.Position += RootTravel;
        if (rootMotion && RootTurn != 0)
            Object.LocalRotation *= Quaternion.Euler(0, RootTurn, 0);
    }

    private void Prepare()
    {
        if (_prepared == Controller)
            return;

        // Noted first, and with no layers, so that a faulty controller is reported once and not in every frame.
        PlayingLayer[] previous = _layers;
        (_prepared, _layers) = (Controller, []);
        _parameters = new ParameterSet(Controller, _parameters);
        if (Controller is null)
            return;

        foreach (AnimationClip clip in Controller.Clips)
            Rig.Bind(clip);
        _layers = [.. Controller.Plans.Select((plan, index) => new PlayingLayer(this, Rig, _parameters, plan, index))];
        foreach (PlayingLayer old in previous)
            LayerAt(LayerIndex(old.Plan.Name))?.TakeOver(old);
    }
}
