namespace Corvanth;

/// <summary>A crate that opens at the end of a long countdown. Starting it calls in soldiers to contest it.</summary>
public sealed class LockBox : InteractableObject
{
    /// <summary>On an object that is hidden until the countdown ends.</summary>
    public required LootObject LootObject;

    /// <summary>The cover of the timer, which lies flat once it has been started.</summary>
    public required SceneObject Top;

    /// <summary>Shows the minutes and seconds left.</summary>
    public required Label CountdownText;

    /// <summary>Seconds left.</summary>
    public int Remainder = 900;

    /// <summary>Played as the player starts it.</summary>
    public SoundPlayer m_Open = new();

    /// <summary>The alarm played with that start, as the countdown begins.</summary>
    public SoundPlayer m_Warn = new();

    /// <summary>Played as the countdown ends and the lid gives.</summary>
    public SoundPlayer m_End = new();

    /// <summary>Played at each second of the countdown.</summary>
    public SoundPlayer m_Loop = new();

    /// <summary>The transport helicopter; with none, nobody comes.</summary>
    public Template? StartShow;

    /// <summary>Where the helicopter comes from and where it lands.</summary>
    public SceneObject? StartPoint, AIStartTarget;

    /// <summary>Starts by itself, with the scene.</summary>
    public bool isStart;

    /// <summary>The countdown has been started.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnStart()
    {
        ShowRemainder();
        if (isStart)
            Begin();
    }

    public override void OnInteract(PlayerEventHandler player)
    {
        if (IsOpen)
            return;

        Play(m_Warn);
        Play(m_Open);
        Top.LocalRotation = Quaternion.Identity;
        Begin();
    }

    private void Begin()
    {
        IsOpen = true;
        Run(C_DoAnimation());
        StartHi();
    }

    private void StartHi()
    {
        if (StartPoint is not null
            && StartShow?.Create(StartPoint.Position, StartPoint.Rotation).Get<TransportHelicopter>() is { } transport)
            (transport.Target, transport.AICheckPoint, transport.StartPoint) = (AIStartTarget, Object, StartPoint);
    }

    private IEnumerable<Wait> C_DoAnimation()
    {
        while (--Remainder > 0)
        {
            Play(m_Loop);
            ShowRemainder();
            yield return Wait.Seconds(1f);
        }

        Remainder = 0;
        ShowRemainder();
        LootObject.Object.Active = true;
        Get<Collider>()?.Enabled = false;
        Play(m_End);
    }

    private void ShowRemainder() => CountdownText.Text = $"{Remainder / 60:00}:{Remainder % 60:00}";

    private void Play(SoundPlayer sounds) => sounds.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
}
