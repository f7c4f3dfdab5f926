/*
 * Keeps a conversation's nodes in one list per kind, with the plain links between them in a list
 * of their own. Read has a DialogueScript fill the lists from content, and Check puts the filled
 * lists through GraphFaults and throws on the first fault.
 */
namespace WENDRIL;

/// <summary>A conversation: nodes joined by links and ports. <see cref="DialogueScript"/> says how it is written.</summary>
public sealed class DialogueContainerSO : Asset
{
    public readonly List<NodeLinkData> NodeLinkDatas = [];
    public readonly List<DialogueChoiceNodeData> DialogueChoiceNodeDatas = [];
    public readonly List<DialogueNodeData> DialogueNodeDatas = [];
    public readonly List<TimerChoiceNodeData> TimerChoiceNodeDatas = [];
    public readonly List<EndNodeData> EndNodeDatas = [];
    public readonly List<EventNodeData> EventNodeDatas = [];
    public readonly List<StartNodeData> StartNodeDatas = [];
    public readonly List<RandomNodeData> RandomNodeDatas = [];
    public readonly List<CommandNodeData> CommandNodeDatas = [];
    public readonly List<TaskStateData> TaskStateDatas = [];
    public readonly List<TaskCheckData> TaskCheckDatas = [];

    /// <summary>
    /// Joined into a new list at each call. GraphFaults knows nodes only through this, so a kind
    /// left out here would have links to it reported as leading nowhere.
    /// </summary>
    public List<BaseNodeData> AllNodes =>
    [
        .. DialogueNodeDatas, .. DialogueChoiceNodeDatas, .. TimerChoiceNodeDatas, .. EndNodeDatas, .. EventNodeDatas,
        .. StartNodeDatas, .. RandomNodeDatas, .. CommandNodeDatas, .. TaskStateDatas, .. TaskCheckDatas,
    ];

    protected override void Read(DataNode node) => new DialogueScript(this, node).Read();

    protected override void Check()
    {
        if (GraphFaults.Of(this).FirstOrDefault() is { } fault)
            throw Source!.Error(fault);
    }
}
