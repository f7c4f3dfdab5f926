namespace Corvanth;

/// <summary>Not yet taken, taken, or handed in.</summary>
public enum TaskState { Normal, Start, Stop }

/// <summary>A job that a character offers: what it gives at the start, what it asks for, and what it pays.</summary>
public sealed class TaskSO : Asset
{
    /// <summary>The task's number in the list of tasks, from 1; kept with the task, though no rule reads it.</summary>
    public int TaskID;

    /// <summary>What tells it from every other task. Left empty, it is the asset's name.</summary>
    public string TaskName = "";

    /// <summary>A line that tells what the task asks, for whoever writes the tasks; nothing shows it.</summary>
    public string TaskDesc = "";

    /// <summary>What the task is aimed at, in a word, for whoever writes the tasks; nothing reads it.</summary>
    public string TaskTarget = "";

    /// <summary>What the player is given on taking the task.</summary>
    public List<TaskObject> TaskGive = [];
    /// <summary>What the player is paid on handing it in.</summary>
    public List<TaskObject> TaskReward = [];
    /// <summary>What the player must hold to hand it in, and gives up in doing so.</summary>
    public List<TaskObject> TaskNeed = [];

    /// <summary>Kept here by the log, so it outlasts the scene but not the run.</summary>
    public TaskState TaskState;

    protected override void OnLoad() => TaskName = TaskName == "" ? Name : TaskName;
}

/// <summary>So many of an item.</summary>
public sealed class TaskObject(string name, int count)
{
    /// <summary>The item's name.</summary>
    [ItemName]
    public string name = name;

    /// <summary>How many.</summary>
    public int count = count;
}
