/*
 * Treats a built graph as nodes and the targets they can lead to, and puts each fault into words.
 * Of joins three searches: targets that don't exist, loops without a line, and repeated captions.
 * The first two share Targets, so they see the same ways out. The searches run only as the result
 * is read, so a caller that takes just the first fault skips the rest.
 */
namespace WENDRIL;

/// <summary>Finds what would strand or hang a conversation, for the content check.</summary>
public static class GraphFaults
{
    public static IEnumerable<string> Of(DialogueContainerSO graph)
    {
        var nodes = graph.AllNodes.ToDictionary(node => node.NodeGuid);
        var dangling = from node in nodes.Values
                       from target in Targets(graph, node)
                       where !nodes.ContainsKey(target)
                       select $"'{node.NodeGuid}' leads to '{target}', which doesn't exist";
        var loops = nodes.Values.Where(node => ComesRoundInSilence(graph, nodes, node))
            .Select(node => $"'{node.NodeGuid}' is on a loop that passes no line");
        return dangling.Concat(loops).Concat(RepeatedCaptions(graph));
    }

    /// <summary>
    /// Entries are equal only if language and text both are, so one word shared by Polish and
    /// English is no repeat. A single value serving all three languages, put on two ports, gives
    /// three faults.
    /// </summary>
    private static IEnumerable<string> RepeatedCaptions(DialogueContainerSO graph) => graph.AllNodes.OfType<LineNodeData>()
        .SelectMany(line => line.DialogueNodePorts).SelectMany(port => port.TextLanguage)
        .CountBy(caption => caption).Where(uses => uses.Value > 1)
        .Select(uses => $"the caption \"{uses.Key.LanguageGenericType}\" is used twice, and would get only one button");

    private static IEnumerable<string> Targets(DialogueContainerSO graph, BaseNodeData node)
    {
        // Such an end has no link of its own; counting the start nodes as its targets lets a loop
        // through the restart be found.
        if (node is EndNodeData { EndNodeType: EndNodeType.ReturnToStart })
            return graph.StartNodeDatas.Select(start => start.NodeGuid);

        var linked = graph.NodeLinkDatas.Where(link => link.BaseNodeGuid == node.NodeGuid).Select(link => link.TargetNodeGuid);
        return node is BranchNodeData branch ? linked.Concat(branch.DialogueNodePorts.Select(port => port.InputGuid)) : linked;
    }

    private static bool ComesRoundInSilence(DialogueContainerSO graph, Dictionary<string, BaseNodeData> nodes, BaseNodeData from)
    {
        // The node asked about isn't put in here at the outset, so it turns up only if some way
        // leads back to it. An event leading to a random node that leads back is found; a line
        // between them stops the walk.
        HashSet<BaseNodeData> reached = [];
        Stack<BaseNodeData> waiting = new([from]);
        while (waiting.TryPop(out var node))
        {
            foreach (string target in Targets(graph, node))
            {
                if (nodes.TryGetValue(target, out var next) && next is not LineNodeData && reached.Add(next))
                    waiting.Push(next);
            }
        }

        return reached.Contains(from);
    }
}
