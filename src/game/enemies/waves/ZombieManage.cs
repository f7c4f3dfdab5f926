namespace Corvanth;

/// <summary>Runs zombie mode: keeps the player's money and counts down to the wave.</summary>
public sealed class ZombieManage : PlayerBehaviour
{
    private const float StartingHealth = 100f;

    /// <summary>Plays the warning.</summary>
    public AudioSource? Source;

    /// <summary>The warning that the wave is near.</summary>
    public Sound? StartClip;

    /// <summary>What the player starts with.</summary>
    public int DefMoney = 200;

    /// <summary>Seconds left until the wave.</summary>
    public int StartTimeEnd = 60;

    /// <summary>Places the waves.</summary>
    public AISpawn? m_AIGroup;

    /// <summary>Shown as the last wave.</summary>
    public int MaxPc = 10;

    /// <summary>What the countdown rests at once the wave has begun.</summary>
    public int countDownTime = 60;

    /// <summary>The readings of the countdown at which the warning sounds, and at which it is written on the screen.</summary>
    public int startAudioTime = 35, showTextTime;

    /// <summary>Shows the day, the wave and the count.</summary>
    public ZombieNumber? zombieNumber;

    public readonly Value<int> MoneyHave = new(200);

    /// <summary>The number of the wave, also shown as the day.</summary>
    public readonly Value<int> Pc = new(1);

    /// <summary>The wave has begun.</summary>
    public bool Spawn { get; private set; }

    protected override void OnStart()
    {
        MoneyHave.Set(DefMoney);
        Every(1f, 1f, CountDown);
        if (Player.Exists)
            Player.Health.Set(StartingHealth);
        zombieNumber?.setText(this);
    }

    private void CountDown()
    {
        StartTimeEnd = Math.Max(StartTimeEnd - 1, 0);
        zombieNumber?.setText(this);
        if (StartTimeEnd == 0)
        {
            m_AIGroup?.SpawnAi(Pc.Get());
            (StartTimeEnd, Spawn) = (countDownTime, true);
            CancelCalls();
        }

        if (StartTimeEnd == startAudioTime && StartClip is not null)
            Source?.PlayOneShot(StartClip, 1f);
    }
}
