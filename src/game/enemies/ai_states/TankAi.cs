namespace Corvanth;

/// <summary>Turns a tank's wheels and runs its engine, except while its calm patrol has stopped.</summary>
public sealed class TankAi : Component
{
    /// <summary>The engine. It should be playing at the start, since only a change starts or stops it.</summary>
    public AudioSource? MoveAudio;

    /// <summary>The wheels that it turns as it moves.</summary>
    public List<SceneObject> WheelList = [];
    /// <summary>Scales <see cref="vector"/>.</summary>
    public float rotateSpeed;

    /// <summary>Degrees a second about each wheel's own axes, times <see cref="rotateSpeed"/>.</summary>
    public Vector3 vector;

    private readonly Value<TrevaskAI.State> state = new(TrevaskAI.State.normal);
    private readonly Value<bool> isIdel = new(false);
    private TrevaskAI? trevaskAI;
    private NormalStateBehaviour? mNormalStateBehaviour;

    protected override void OnStart()
    {
        trevaskAI = Get<TrevaskAI>();
        mNormalStateBehaviour = Get<NormalStateBehaviour>();
        state.AddChangeListener(OnState);
        isIdel.AddChangeListener(OnIdel);
    }

    protected override void OnDisable() => MoveAudio?.Stop();

    protected override void OnFrame()
    {
        state.Set(trevaskAI?.state ?? TrevaskAI.State.normal);
        isIdel.Set(mNormalStateBehaviour?.isIdle ?? false);
        if (isIdel.Get())
            return;

        foreach (var wheel in WheelList)
            wheel.Turn(vector * (Clock.Delta * rotateSpeed));
    }

    private void OnIdel()
    {
        if (isIdel.Get())
            MoveAudio?.Stop();
        else
            MoveAudio?.Play();
    }

    private void OnState()
    {
        if (state.Get() is TrevaskAI.State.normal or TrevaskAI.State.alert or TrevaskAI.State.attack)
            Log.Debug($"{state.Get()}");
    }
}
