namespace Corvanth;

/// <summary>The torch's flame. Aiming lights it and puts it out, and it burns its item away while it is lit.</summary>
public sealed class Torch : PlayerBehaviour
{
    /// <summary>The flame's light.</summary>
    public required Light m_Light;
    /// <summary>The flame itself, burning while it is lit.</summary>
    public required Particles m_MainSystem;
    /// <summary>The light's intensity once it has grown, about which it flickers.</summary>
    public float m_LightIntensity = 2f;
    /// <summary>Metres that the light reaches once it has grown.</summary>
    public float m_LightRange = 10f;

    /// <summary>Seconds that the light takes to grow: its intensity and range move by the same step.</summary>
    public float m_LightDrawDuration = 0.5f;

    /// <summary>How much it flickers, and also the seconds that a point of durability lasts.</summary>
    public float m_IntensityNoise = 1f;

    /// <summary>The flame's crackle.</summary>
    public required AudioSource m_AudioSource;
    /// <summary>The crackle's volume while it is lit; it fades in and out as the light grows and shrinks.</summary>
    public float m_Volume;

    public readonly Value<bool> toggle = new(false);

    private bool m_IsInTransition;

    private bool IsHeld => IsLive && Player.EquippedItem.Get()?.Name == "Torch";

    protected override void OnStart()
    {
        (m_Light.intensity, m_Light.range) = (m_LightIntensity, m_LightRange);
        Player.Aim.AddStartTryer(() => !Player.ViewLocked.Get());
        Player.Aim.AddStopTryer(() => !Player.ViewLocked.Get() && InventoryController.Instance.IsClosed);
        Player.Aim.AddStartListener(Kindle);
        Player.Aim.AddStopListener(PutOut);
        Player.SwimmingPelvis.AddChangeListener(OnChanged_SwimmingPelvis);
        Player.EquippedItem.AddChangeListener(LetGo);
        toggle.AddChangeListener(OnChanged_Toggle);
    }

    protected override void OnFrame()
    {
        if (toggle.Get() && !m_IsInTransition)
            m_Light.intensity = m_LightIntensity + Noise.Perlin(Clock.Time, Clock.Time + 3f) * m_IntensityNoise;
    }

    // Aim that was held for the last item would otherwise count as a lit torch.
    protected override void OnEnable() => ReleaseAim();

    protected override void OnDisable()
    {
        if (Scenes.IsClosing)
            return;

        ReleaseAim();
        PutOut();
    }

    private void Kindle()
    {
        if (!IsHeld)
            return;

        if (Player.SwimmingPelvis.Get() || Player.Driving.Get())
        {
            ReleaseAim();
            return;
        }

        StopRoutines();
        Run(Burn());
        Run(Brighten());
        toggle.Set(true);
    }

    private void PutOut()
    {
        toggle.Set(false);
        StopRoutines();
    }

    private void LetGo()
    {
        if (toggle.Get())
            ReleaseAim();
    }

    private void ReleaseAim() => GetInParents<Character>(includeInactive: true)?.ReleaseAim();

    private void OnChanged_SwimmingPelvis()
    {
        if (Player.SwimmingPelvis.Get())
            LetGo();
    }

    private void OnChanged_Toggle()
    {
        bool isLit = toggle.Get();
        m_Light.Object.Active = isLit;
        if (isLit)
        {
            m_MainSystem.Play();
            m_AudioSource.Play();
        }
        else
        {
            m_MainSystem.Stop();
            m_AudioSource.Stop();
        }

        GameController.Audio.LerpVolumeOverTime(m_AudioSource, isLit ? m_Volume : 0f, 1f / m_LightDrawDuration);
    }

    // Its first step comes before the flame is lit, and so goes towards dark.
    private IEnumerable<Wait> Brighten()
    {
        m_IsInTransition = true;
        for (float time = 0f; time < m_LightDrawDuration; time += Clock.Delta)
        {
            bool isLit = toggle.Get();
            float step = Clock.Delta * m_LightIntensity / m_LightDrawDuration;
            m_Light.intensity = Maths.MoveTowards(m_Light.intensity, isLit ? m_LightIntensity : 0f, step);
            m_Light.range = Maths.MoveTowards(m_Light.range, isLit ? m_LightRange : 0f, step);
            yield return Wait.Frame;
        }

        m_IsInTransition = false;
    }

    private IEnumerable<Wait> Burn()
    {
        var weapon = GetInParents<Weapon>()!;
        while (true)
        {
            yield return Wait.Seconds(m_IntensityNoise);
            weapon.Durability();
        }
    }
}
