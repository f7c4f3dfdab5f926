/*
 * Finds nodes by id, by a port's target or by the first link that leaves a node; a missing graph,
 * link or target gives null, on which the runner's walk stops.
 */
namespace WENDRIL;

/// <summary>The lookups that walk a dialogue graph.</summary>
public abstract class DialogueGetData : GUIBehaviour
{
    /// <summary>The conversation it walks.</summary>
    public DialogueContainerSO? dialogueContainer;

    public BaseNodeData? GetNodeByGuid(string? id) => dialogueContainer?.AllNodes.Find(node => node.NodeGuid == id);

    public BaseNodeData? GetNodeByNodePort(DialogueNodePort? port) => GetNodeByGuid(port?.InputGuid);

    public BaseNodeData? GetNextNode(BaseNodeData? node) =>
        GetNodeByGuid(dialogueContainer?.NodeLinkDatas.Find(link => link.BaseNodeGuid == node?.NodeGuid)?.TargetNodeGuid);
}
