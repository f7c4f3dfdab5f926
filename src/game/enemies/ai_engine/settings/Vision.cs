namespace Corvanth;

/// <summary>What an agent looks for, and how far and wide it sees in each mood.</summary>
public sealed class Vision
{
    /// <summary>The eye, from the agent's feet, on the world's axes.</summary>
    public Vector3 visionPosition = Vector3.Up;

    /// <summary>Metres above its feet beyond which it notices nothing.</summary>
    public float maxSightLevel;

    /// <summary>Applies <see cref="maxSightLevel"/> to a target that it already has.</summary>
    public bool checkTargetHeight;

    /// <summary>Applies <see cref="minSightLevel"/>, except while it fights or is startled.</summary>
    public bool useMinLevel = true;
    /// <summary>Metres above its feet (below, if negative) under which it notices nothing.</summary>
    public float minSightLevel = -1f;
    /// <summary>The cone while it is calm.</summary>
    public VisionCone visionDuringNormalState = new() { coneAngle = 90f, sightRange = 10f };
    /// <summary>The cone while it is alert, and in any mood that has no cone of its own.</summary>
    public VisionCone visionDuringAlertState = new() { coneAngle = 100f, sightRange = 15f };
    /// <summary>The cone while it fights, runs for cover or is startled.</summary>
    public VisionCone visionDuringAttackState = new() { coneAngle = 360f, sightRange = 20f };

    /// <summary>Whose forward direction the cone follows, if not the agent's own.</summary>
    public SceneObject? head;

    /// <summary>What blocks sight.</summary>
    public LayerMask layersToDetect = LayerMask.All;

    /// <summary>Keep these sparse: a pulse sees 20 colliders.</summary>
    public LayerMask hostileAndAlertLayers;

    /// <summary>Tags of the things that it attacks.</summary>
    public List<string> hostileTags = [];
    /// <summary>Tags of the things that alarm it without being attacked, each with its reaction.</summary>
    public List<AlertTags> alertTags = [];
    /// <summary>Raised as it takes a target.</summary>
    public EventList enemyEnterEvent = new();
    /// <summary>Raised as it loses its target.</summary>
    public EventList enemyLeaveEvent = new();

    /// <summary>Frames between two pulses.</summary>
    public int pulseRate = 10;

    /// <summary>Three rays for each of the target's colliders, rather than one in all.</summary>
    public bool multiRayVision = true;

    /// <summary>Fills a meter, by one frame's worth a pulse, before it commits to a target.</summary>
    public bool useVisionMeter;

    /// <summary>How fast the vision meter fills and drains.</summary>
    public VisionMeterSpeeds visionMeterSpeeds = new();

    /// <summary>Comes to look once the meter is at <see cref="distractIfVMReaches"/>.</summary>
    public bool distractByVMValue;

    /// <summary>The vision meter's level, 0 to 1, at which it comes to look.</summary>
    public float distractIfVMReaches = 0.6f;
    /// <summary>A distraction raises the vision meter to at least <see cref="vmValueOnDistract"/>.</summary>
    public bool overrideVMValueOnDistract;
    /// <summary>The vision meter's level, 0 to 1, that a distraction raises it to.</summary>
    public float vmValueOnDistract;
    /// <summary>The vision meter doesn't drain while it is distracted.</summary>
    public bool dontDecrementVMOnDistract;

    public int GetAlertTagIndex(string alertTag)
    {
        for (int index = 0; index < alertTags.Count && alertTag != ""; index++)
        {
            if (alertTags[index].alertTag == alertTag)
                return index;
        }

        return -1;
    }

    /// <summary>Nothing is both attacked and merely looked into. Returns whether an alert tag had to go.</summary>
    public bool CheckHostileAndAlertItemEqual()
    {
        var clashes = alertTags.FindAll(entry => entry.alertTag != "" && hostileTags.Contains(entry.alertTag));
        clashes.ForEach(entry => entry.alertTag = "");
        return clashes.Count > 0;
    }

    public void Validate(Corrections corrections)
    {
        if (CheckHostileAndAlertItemEqual())
            corrections.Note(nameof(alertTags));
        if (minSightLevel > visionPosition.Y)
            corrections.Set(ref minSightLevel, visionPosition.Y - 1f);
        corrections.Set(ref maxSightLevel, Math.Max(maxSightLevel, visionPosition.Y));
    }
}

/// <summary>A field of view.</summary>
public sealed class VisionCone
{
    /// <summary>Degrees from edge to edge.</summary>
    public float coneAngle = 360f;

    /// <summary>Metres that it sees.</summary>
    public float sightRange = 20f;

    /// <summary>For the attack cone: it holds even while the agent has no target.</summary>
    public bool alwaysApply = true;
}

/// <summary>How fast the vision meter fills in the far and near half of the range, and how fast it drains.</summary>
public sealed class VisionMeterSpeeds
{
    /// <summary>The meter's fill a second, 0 to 1, while the target is in the far half of the range.</summary>
    public float speedOnFullDistance = 5f;
    /// <summary>The meter's fill a second, 0 to 1, while the target is in the near half of the range.</summary>
    public float speedOnHalfDistance = 10f;
    /// <summary>The meter's drain a second, 0 to 1, while nothing is in sight.</summary>
    public float speedOnEmpty = 3f;
}

/// <summary>A tag that alarms an agent, such as a corpse's, and how it reacts.</summary>
public sealed class AlertTags
{
    /// <summary>The tag of the alarming object.</summary>
    public string alertTag = "";
    /// <summary>The behaviour that it opens on seeing it; with none, it does nothing more.</summary>
    public TrevaskBehaviour? behaviourScript;

    /// <summary>The tag that the object has once it has been seen.</summary>
    public string fallBackTag = "";
}
