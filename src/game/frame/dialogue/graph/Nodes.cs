namespace WENDRIL;

/// <summary>What an end node does: finish, show the same line again, show the one before, or begin afresh.</summary>
public enum EndNodeType { End, Repeat, GoBack, ReturnToStart }

/// <summary>What a task check asks: the task's state, whether it is in the log, or whether its goods are at hand.</summary>
public enum CheckType { State, List, Need }

/// <summary>The plain way on from one node to another.</summary>
public sealed record NodeLinkData(string BaseNodeGuid, string TargetNodeGuid);

/// <summary>One of several ways out of a node.</summary>
public sealed class DialogueNodePort
{
    /// <summary>The node it leads to.</summary>
    public string InputGuid = "";

    /// <summary>The node it leaves.</summary>
    public string OutputGuid = "";

    public string Name = "";
    public LanguageList<string> TextLanguage = [];
}

/// <summary>Base of the nodes of a dialogue graph.</summary>
public abstract class BaseNodeData
{
    public string NodeGuid = "";
}

/// <summary>Base of the nodes that have ports.</summary>
public abstract class BranchNodeData : BaseNodeData
{
    public List<DialogueNodePort> DialogueNodePorts = [];
}

/// <summary>Base of the nodes that add a line to the chat.</summary>
public abstract class LineNodeData : BranchNodeData
{
    public LanguageList<Sound> AudioClips = [];
    public DialogueCharacterSO? Character;
    public AvatarPosition AvatarPos;
    public AvatarType AvatarType;
    public LanguageList<string> TextType = [];

    /// <summary>Seconds until the next node or the buttons. A plain line with 0 waits for a tap.</summary>
    public float Duration;
}

/// <summary>A plain line.</summary>
public sealed class DialogueNodeData : LineNodeData;

/// <summary>A line followed by a button for each port.</summary>
public sealed class DialogueChoiceNodeData : LineNodeData;

/// <summary>A line whose buttons must be pressed in time. The first port gets no button.</summary>
public sealed class TimerChoiceNodeData : LineNodeData
{
    /// <summary>Seconds to answer in, after which the node's link is followed.</summary>
    public float time;
}

/// <summary>A way into the graph.</summary>
public sealed class StartNodeData : BaseNodeData
{
    public string startID = "";
}

/// <summary>Leaves by any one of its ports.</summary>
public sealed class RandomNodeData : BranchNodeData;

/// <summary>Ends a round of the conversation, after which captions may be offered again.</summary>
public sealed class EndNodeData : BaseNodeData
{
    public EndNodeType EndNodeType;
}

/// <summary>Runs events and goes on.</summary>
public sealed class EventNodeData : BaseNodeData
{
    public List<EventScriptableObjectData> EventScriptableObjects = [];
}

/// <summary>One entry of an event node.</summary>
public sealed record EventScriptableObjectData(DialogueEventSO? DialogueEventSO);

/// <summary>A note in the graph. The conversation rests here.</summary>
public sealed class CommandNodeData : BaseNodeData
{
    public string commmand = "";
}

/// <summary>Starts a task or hands it in.</summary>
public sealed class TaskStateData : BaseNodeData
{
    public required TaskSO taskSo;
    public TaskState taskState;
}

/// <summary>Leaves by its port "True" or "False".</summary>
public sealed class TaskCheckData : BranchNodeData
{
    public required TaskSO taskSo;
    public TaskState taskState;
    public CheckType checkType;

    public DialogueNodePort? Exit(bool passed) => DialogueNodePorts.FindLast(port => port.Name == (passed ? "True" : "False"));
}
