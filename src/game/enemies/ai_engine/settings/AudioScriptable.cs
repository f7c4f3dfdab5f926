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

    /// <summary>Said now and then on patrol, while it is calm.</summary>
    public List<Sound> normalState = [];
    /// <summary>Said now and then on patrol, while it is alert.</summary>
    public List<Sound> alertState = [];
    /// <summary>Said as it gives up being alert and calms down.</summary>
    public List<Sound> returningToNormalState = [];
    /// <summary>Said as it is startled by what it saw.</summary>
    public List<Sound> surprisedState = [];
    /// <summary>Said with the attacks in close combat, picked by each attack's index.</summary>
    public List<Sound> attacks = [];
    /// <summary>Said now and then as it waits between close attacks.</summary>
    public List<Sound> attackIdle = [];
    /// <summary>Said as it closes in for a close attack.</summary>
    public List<Sound> moveToAttack = [];
    /// <summary>Said as it sets off after its target.</summary>
    public List<Sound> chase = [];
    /// <summary>Said as it gives up the hunt and goes back to its rounds.</summary>
    public List<Sound> returnPatrol = [];
    /// <summary>Said as a burst of shots starts.</summary>
    public List<Sound> duringShooting = [];
    /// <summary>Said as a burst of shots is due.</summary>
    public List<Sound> moveToShoot = [];
    /// <summary>Said as it runs for cover.</summary>
    public List<Sound> goingToCover = [];
    /// <summary>Said as something distracts it.</summary>
    public List<Sound> distracted = [];
    /// <summary>Said as it reaches the place of a distraction to look around.</summary>
    public List<Sound> distractionCheckLocation = [];
    /// <summary>Said as it starts to search for a lost target.</summary>
    public List<Sound> searchStart = [];
    /// <summary>Said as it gives up the search.</summary>
    public List<Sound> searchEnd = [];
    /// <summary>Said when it is hit.</summary>
    public List<Sound> hit = [];
    /// <summary>Said as it dies.</summary>
    public List<Sound> death = [];
    /// <summary>Said as it raises the alarm at a tagged sight, picked by the behaviour's index.</summary>
    public List<Sound> alertTags = [];
    /// <summary>Said as it flees.</summary>
    public List<Sound> fleeing = [];
    /// <summary>Said now and then by a companion that waits or wanders.</summary>
    public List<Sound> companionIdleAndWander = [];
    /// <summary>Said by a companion told to follow.</summary>
    public List<Sound> companionOnFollow = [];
    /// <summary>Said by a companion told to stay.</summary>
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
