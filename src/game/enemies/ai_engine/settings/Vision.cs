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

    public bool useMinLevel = true;
    public float minSightLevel = -1f;
    public VisionCone visionDuringNormalState = new() { coneAngle = 90f, sightRange = 10f };
    public VisionCone visionDuringAlertState = new() { coneAngle = 100f, sightRange = 15f };
    public VisionCone visionDuringAttackState = new() { coneAngle = 360f, sightRange = 20f };

    /// <summary>Whose forward direction the cone follows, if not the agent's own.</summary>
    public SceneObject? head;

    /// <summary>What blocks sight.</summary>
    public LayerMask layersToDetect = LayerMask.All;

    /// <summary>Keep these sparse: a pulse sees 20 colliders.</summary>
    public LayerMask hostileAndAlertLayers;

    public List<string> hostileTags = [];
    public List<AlertTags> alertTags = [];
    public EventList enemyEnterEvent = new();
    public EventList enemyLeaveEvent = new();

    /// <summary>Frames between two pulses.</summary>
    public int pulseRate = 10;

    /// <summary>Three rays for each of the target's colliders, rather than one in all.</summary>
    public bool multiRayVision = true;

    /// <summary>Fills a meter, by one frame's worth a pulse, before it commits to a target.</summary>
    public bool useVisionMeter;

    public VisionMeterSpeeds visionMeterSpeeds = new();

    /// <summary>Comes to look once the meter is at <see cref="distractIfVMReaches"/>.</summary>
    public bool distractByVMValue;

    public float distractIfVMReaches = 0.6f;
    public bool overrideVMValueOnDistract;
    public float vmValueOnDistract;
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

    public float sightRange = 20f;

    /// <summary>For the attack cone: it holds even while the agent has no target.</summary>
    public bool alwaysApply = true;
}

/// <summary>How fast the vision meter fills in the far and near half of the range, and how fast it drains.</summary>
public sealed class VisionMeterSpeeds
{
    public float speedOnFullDistance = 5f;
    public float speedOnHalfDistance = 10f;
    public float speedOnEmpty = 3f;
}

/// <summary>A tag that alarms an agent, such as a corpse's, and how it reacts.</summary>
public sealed class AlertTags
{
    public string alertTag = "";
    public TrevaskBehaviour? behaviourScript;

    /// <summary>The tag that the object has once it has been seen.</summary>
    public string fallBackTag = "";
}
