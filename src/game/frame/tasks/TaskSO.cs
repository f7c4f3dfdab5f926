namespace Corvanth;

/// <summary>Not yet taken, taken, or handed in.</summary>
public enum TaskState { Normal, Start, Stop }

/// <summary>A job that a character offers: what it gives at the start, what it asks for, and what it pays.</summary>
public sealed class TaskSO : Asset
{
    public int TaskID;

    /// <summary>What tells it from every other task. Left empty, it is the asset's name.</summary>
    public string TaskName = "";

    public string TaskDesc = "";
    public string TaskTarget = "";
    public List<TaskObject> TaskGive = [];
    public List<TaskObject> TaskReward = [];
    public List<TaskObject> TaskNeed = [];

    /// <summary>Kept here by the log, so it outlasts the scene but not the run.</summary>
    public TaskState TaskState;

    protected override void OnLoad() => TaskName = TaskName == "" ? Name : TaskName;
}

/// <summary>So many of an item.</summary>
public sealed class TaskObject(string name, int count)
{
    [ItemName]
    public string name = name;

    public int count = count;
}
