namespace Corvanth.Building;

/// <summary>What single and double doors share. It goes on the leaf, whose origin is the hinge.</summary>
public abstract class DoorLeaf : InteractableObject, IReadable
{
    /// <summary>Metres within which its sounds are at their loudest.</summary>
    private const float Nearness = 2f;

    /// <summary>Whether it opens by hand. A door with an <see cref="Authority"/> sets this at each use.</summary>
    public bool CanInteractive = true;

    /// <summary>Degrees about each of its axes while it is shut.</summary>
    public Vector3 m_ClosedRotation;
    /// <summary>Degrees about each of its axes while it is open.</summary>
    public Vector3 m_OpenRotation;

    /// <summary>At 1 a swing takes five seconds.</summary>
    public float m_AnimationSpeed = 1f;

    /// <summary>Seconds between two uses.</summary>
    public float m_InteractionThreeshold = 1f;

    /// <summary>Played as it opens.</summary>
    public SoundPlayer m_DoorOpen = new();
    /// <summary>Played as it closes.</summary>
    public SoundPlayer m_DoorClose = new();
    /// <summary>Played when someone who may not open it tries to.</summary>
    public SoundPlayer m_DoorKnock = new();
    /// <summary>Whether it is open.</summary>
    public bool m_Open;

    private float m_NextTimeCanInteract;

    /// <summary>Where this opening swings to: <see cref="m_OpenRotation"/>, or its mirror when that would sweep the opener.</summary>
    private Vector3? _openTo;

    public bool Open => m_Open;

    protected bool IsCoolingDown => Clock.Time <= m_NextTimeCanInteract;

    /// <summary>The list of the piece that it belongs to.</summary>
    protected Authority? PieceAuthority => GetInParents<BuildingPiece>()?.GetInChildren<Authority>();

    public void Describe(Readout readout) => readout.Prompt = m_Open ? "Close the door" : "Open the door";

    protected abstract IEnumerable<Wait> C_DoAnimation();

    protected void Swing(bool open)
    {
        StopRoutines();
        m_Open = open;
        Run(C_DoAnimation());
    }

    /// <summary>Opens away from whoever stands at the door, so that the leaf never sweeps them into the corner behind it.</summary>
    protected void SwingAwayFrom(Vector3 opener)
    {
        _openTo = null;
        if (Object.Parent is not { } frame)
            return;

        Vector3 freeEdge = Quaternion.Euler(m_OpenRotation) * Vector3.Right;
        Vector3 toOpener = frame.ToLocalPoint(opener) - Object.LocalPosition;
        if (freeEdge.Z * toOpener.Z > 0f)
            _openTo = 2f * m_ClosedRotation - m_OpenRotation;
    }

    protected IEnumerable<Wait> Turn() =>
        Turning.Towards(Object, Quaternion.Euler(m_Open ? _openTo ?? m_OpenRotation : m_ClosedRotation), m_AnimationSpeed);

    protected void StartCoolDown() => m_NextTimeCanInteract = Clock.Time + m_InteractionThreeshold;

    protected void PlaySwing() => Play(m_Open ? m_DoorOpen : m_DoorClose);

    protected void Knock() => Play(m_DoorKnock);

    private void Play(SoundPlayer sound) =>
        sound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position, minDistance: Nearness);
}
