namespace Corvanth;

/// <summary>An agent's voice: the sounds that it may make on each occasion.</summary>
public sealed class AudioScriptable : Asset
{
    public enum AudioType
    {
        NormalState, AlertState, SurprisedState, Attacks, AttackIdle, MoveToAttack, Chase, DuringShooting, MoveToShoot,
        GoingToCover, ReturningToNormalState, Distracted, DistractionCheckLocation, SearchStart, SearchEnd, ReturnPatrol,
        Hit, Death, AlertTags, Fleeing, CompanionIdleAndWander, CompanionOnFollow, CompanionOnStop,
    }

    public List<Sound> normalState = [];
    public List<Sound> alertState = [];
    public List<Sound> returningToNormalState = [];
    public List<Sound> surprisedState = [];
    public List<Sound> attacks = [];
    public List<Sound> attackIdle = [];
    public List<Sound> moveToAttack = [];
    public List<Sound> chase = [];
    public List<Sound> returnPatrol = [];
    public List<Sound> duringShooting = [];
    public List<Sound> moveToShoot = [];
    public List<Sound> goingToCover = [];
    public List<Sound> distracted = [];
    public List<Sound> distractionCheckLocation = [];
    public List<Sound> searchStart = [];
    public List<Sound> searchEnd = [];
    public List<Sound> hit = [];
    public List<Sound> death = [];
    public List<Sound> alertTags = [];
    public List<Sound> fleeing = [];
    public List<Sound> companionIdleAndWander = [];
    public List<Sound> companionOnFollow = [];
    public List<Sound> companionOnStop = [];

    /// <summary>In the order of <see cref="AudioType"/>.</summary>
    private List<Sound>[] audios => field ??=
    [
        normalState, alertState, surprisedState, attacks, attackIdle, moveToAttack, chase, duringShooting, moveToShoot,
        goingToCover, returningToNormalState, distracted, distractionCheckLocation, searchStart, searchEnd, returnPatrol,
        hit, death, alertTags, fleeing, companionIdleAndWander, companionOnFollow, companionOnStop,
    ];

    public Sound? GetAudio(AudioType type) => GetAudios(type) is { } clips ? Dice.Pick(clips) : null;

    public Sound? GetAudio(AudioType type, int index) => GetAudios(type)?.ElementAtOrDefault(index);

    public List<Sound>? GetAudios(AudioType type) => audios[(int)type] is { Count: > 0 } clips ? clips : null;
}
