using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>
/// Between two bursts, a cover shooter runs behind something, keeps its head down and watches for being flanked.
/// </summary>
public sealed partial class GoingToCoverBehaviour : StateBehaviour
{
    /// <summary>Seconds to get down in, during which it can't be found out.</summary>
    private const float SettlingSeconds = 0.55f;

    /// <summary>What counts as cover.</summary>
    public LayerMask coverLayers;

    /// <summary>Behind anything lower it crouches.</summary>
    public float highCoverHeight = 3f;

    /// <summary>Played behind cover at least <see cref="highCoverHeight"/> high.</summary>
    public string highCoverAnim = "";
    /// <summary>Played as it crouches behind lower cover.</summary>
    public string lowCoverAnim = "";
    /// <summary>Seconds of the fade into the cover animation.</summary>
    public float coverAnimT = 0.25f;

    /// <summary>Puts its back to the cover.</summary>
    public bool rotateToCoverNormal = true;

    /// <summary>Degrees a second.</summary>
    public float rotateToCoverSpeed = 300f;

    /// <summary>The wait for the next burst begins only once it is in cover.</summary>
    public bool onlyAttackAfterCover;

    /// <summary>May speak as it runs for cover.</summary>
    public bool playAudioOnGoingToCover;

    /// <summary>Without this it speaks half the time.</summary>
    public bool alwaysPlayAudio;

    private CoverProperties? coverProps;
    private bool isCoverBlown;
    private Countdown takingCoverElapsed;

    public SceneObject? lastCover { get => field.Exists ? field : null; private set; }

    private CoverShooterBehaviour? coverShooterBehaviour => field ??= Get<CoverShooterBehaviour>();

    public override void Main()
    {
        if (!trevask.coverShooterMode || trevask.friendly || coverShooterBehaviour is not { } shooter)
        {
            trevask.SetState(State.attack);
            return;
        }

        if (shooter.equipWeapon && !shooter.hasEquipped)
        {
            shooter.EquipWeapon();
            return;
        }

        shooter.CallOthers();
        if (!onlyAttackAfterCover)
            shooter.TimeUntilAttack();

        if (!trevask.HasTarget || trevask.isAttacking)
            trevask.SetState(State.attack);
        else if (BypassesLink())
            NoCoversFound();
        else if (coverProps is { cover.Exists: true } chosen)
            GoTo(chosen, shooter);
        else
            FindCover(trevask.hitProps.hitWhileInCover ? lastCover : null);
    }

    /// <summary>For a clip to call.</summary>
    public void AttackFromCover() => trevask.Attack();

    public void RemoveCoverOccupation()
    {
        if (coverProps?.coverManager is { } manager && manager.occupiedBy == Object)
            manager.occupiedBy = null;
        (coverProps, takingCoverElapsed) = (null, default);
    }

    protected override void OnClose()
    {
        RemoveCoverOccupation();
        trevask.ResetVisionPosition();
    }

    private void GoTo(in CoverProperties chosen, CoverShooterBehaviour shooter)
    {
        lastCover = chosen.cover;
        if (trevask.MoveTo(chosen.coverPoint, shooter.ChasePace))
        {
            TakeCover(chosen, shooter);
            return;
        }

        trevask.ResetVisionPosition();
        if (!trevask.isPathReachable)
            RemoveCoverOccupation();
    }

    private void TakeCover(in CoverProperties chosen, CoverShooterBehaviour shooter)
    {
        Play(chosen.coverHeight >= highCoverHeight ? highCoverAnim : lowCoverAnim, coverAnimT);
        LowerVisionPosition(chosen.coverHeight);
        if (rotateToCoverNormal)
            RotateToCoverNormal(chosen.cover);
        CheckCoverBlown(shooter);
        if (onlyAttackAfterCover)
            shooter.TimeUntilAttack();
        trevask.tookCover = true;
    }

    private void LowerVisionPosition(float coverHeight)
    {
        if (trevask.vision.visionPosition.Y <= coverHeight - 0.2f)
            return;

        var eye = trevask.defaultVisionPos;
        trevask.vision.visionPosition = eye with { Y = coverHeight > 0.4f ? coverHeight - 0.4f : eye.Y / 2f };
    }

    private void RotateToCoverNormal(SceneObject cover)
    {
        // At knee height, since a ray along the ground could pass under the cover.
        var ray = new Ray(Object.Position + Vector3.Up * SurfaceTolerance, (cover.Position - Object.Position).Flat);
        if (!Physics.CastRay(ray, Unlimited, out var hit, coverLayers) || hit.Object != cover || hit.Normal.Flat == Vector3.Zero)
            return;

        var away = Quaternion.LookRotation(hit.Normal.Flat);
        Object.Rotation = Quaternion.RotateTowards(Object.Rotation, away, rotateToCoverSpeed * Clock.Delta);
    }

    private void CheckCoverBlown(CoverShooterBehaviour shooter)
    {
        if (!takingCoverElapsed.Reaches(SettlingSeconds))
            return;

        isCoverBlown = trevask.SeesTargetFrom(trevask.Eye, LayerMask.All);
        if (!isCoverBlown)
            return;

        RemoveCoverOccupation();
        if (CoverShooterBehaviour.ChoosesToAttack(shooter.coverBlownDecision))
            trevask.Attack();
        else
            FindCover(lastCover);
    }

    private readonly record struct CoverProperties(
        SceneObject cover, Vector3 coverPoint, float coverHeight, TrevaskAICoverManager coverManager);
}
