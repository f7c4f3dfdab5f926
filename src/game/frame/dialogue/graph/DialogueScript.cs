/*
 * Goes once through the entries under "nodes", in the order written. For each, Add picks a builder
 * by the first key and files the node in the graph's list for its kind; Read then gives it an id,
 * stamps that id on its ports and adds a plain link if the kind takes one. Targets become ids by
 * name alone, so a node may lead to one written later, and whether the target exists is left to
 * GraphFaults.
 */
namespace WENDRIL;

/// <summary>
/// Builds a graph from content. A node's first key gives its kind, and a node with no "next" leads to the one written below it.
/// </summary>
internal sealed class DialogueScript(DialogueContainerSO graph, DataNode script)
{
    private const float SaySeconds = 3f;
    private const float ReplySeconds = 1.2f;
    private const float AskSeconds = 0.5f;

    private static readonly string[] LineKeys = ["say", "reply", "ask", "wait", "voice", "next"];

    public void Read()
    {
        var nodes = script.AllowOnly("speaker", "player", "nodes").Require("nodes").Entries;
        for (int i = 0; i < nodes.Count; i++)
        {
            (string name, DataNode written) = nodes[i];
            var node = Add(written);
            // The builders don't know the node's own name, so its ports get their OutputGuid only
            // after this. In a graph named Guide, the entry hello becomes Guide/hello.
            node.NodeGuid = IdOf(name);
            (node as BranchNodeData)?.DialogueNodePorts.ForEach(port => port.OutputGuid = node.NodeGuid);

            // With entries a, b and c, a leads to b unless it names another; c, being last, gets
            // null and so no link.
            string? next = written["next"]?.Text ?? (i + 1 < nodes.Count ? nodes[i + 1].Key : null);
            // The kinds left out leave by their ports alone, end the round or rest. A timed
            // question has ports and a link, which is followed when time runs out.
            bool hasLink = node is StartNodeData or DialogueNodeData or TimerChoiceNodeData or EventNodeData or TaskStateData;
            if (hasLink && next is not null)
                graph.NodeLinkDatas.Add(new NodeLinkData(node.NodeGuid, IdOf(next)));
        }
    }

    private static T Into<T>(List<T> nodes, T node)
    {
        nodes.Add(node);
        return node;
    }

    // Buttons outlive their conversation, and must not find a namesake in the next one.
    private string IdOf(string name) => $"{graph.Name}/{name}";

    /// <summary>
    /// Only the first key picks the kind, so "ask" must be written before "choices" or "time". The
    /// case that looks for a time stands before the plain "ask", which matches either sort of
    /// question.
    /// </summary>
    private BaseNodeData Add(DataNode node) => node.Keys.FirstOrDefault() switch
    {
        "start" => Into(graph.StartNodeDatas, new() { startID = node.AllowOnly("start", "next").Read("start", "") }),
        "say" => Into(graph.DialogueNodeDatas, Line<DialogueNodeData>(node.AllowOnly(LineKeys), "say", SaySeconds)),
        "reply" => Into(graph.DialogueNodeDatas, Line<DialogueNodeData>(node.AllowOnly(LineKeys), "reply", ReplySeconds)),
        "ask" when node["time"] is not null => Into(graph.TimerChoiceNodeDatas, Timer(node)),
        "ask" => Into(graph.DialogueChoiceNodeDatas, Question<DialogueChoiceNodeData>(node)),
        "random" => Into(graph.RandomNodeDatas, Random(node.AllowOnly("random"))),
        "run" => Into(graph.EventNodeDatas, Events(node.AllowOnly("run", "next"))),
        "end" => Into(graph.EndNodeDatas, new() { EndNodeType = node.AllowOnly("end").Read("end", EndNodeType.End) }),
        "command" => Into(graph.CommandNodeDatas, new() { commmand = node.AllowOnly("command").Read("command", "") }),
        "task" => Into(graph.TaskStateDatas, TaskChange(node.AllowOnly("task", "state", "next"))),
        "check" => Into(graph.TaskCheckDatas, TaskCheck(node.AllowOnly("check", "task", "state", "then", "else"))),
        _ => throw node.Error("a node begins with start, say, reply, ask, random, run, end, command, task or check"),
    };

    /// <summary>
    /// The kind is both the key that holds the text and what picks the speaker: a reply is the
    /// player's, on the right, and the rest are the speaker's, on the left. A script that names no
    /// such speaker leaves Character null. A written "wait" overrides the seconds passed in.
    /// </summary>
    private T Line<T>(DataNode node, string kind, float seconds) where T : LineNodeData, new() => new()
    {
        TextType = node.Require(kind).Read<LanguageList<string>>(),
        Character = script[kind == "reply" ? "player" : "speaker"]?.Read<DialogueCharacterSO>(),
        AvatarPos = kind == "reply" ? AvatarPosition.Right : AvatarPosition.Left,
        AudioClips = node.Read<LanguageList<Sound>>("voice", []),
        Duration = node.Read("wait", seconds),
    };

    private T Question<T>(DataNode node) where T : LineNodeData, new()
    {
        // "time" is allowed here because Timer builds its question through this method too.
        var question = Line<T>(node.AllowOnly([.. LineKeys, "choices", "time"]), "ask", AskSeconds);
        foreach ((string target, DataNode caption) in node.Require("choices").Entries)
        {
            var captions = caption.Read<LanguageList<string>>();
            // A choice is written with its target as the key and its caption as the value, and the
            // ports keep the written order.
            question.DialogueNodePorts.Add(new() { InputGuid = IdOf(target), TextLanguage = captions });
        }

        return question;
    }

    private TimerChoiceNodeData Timer(DataNode node)
    {
        var timer = Question<TimerChoiceNodeData>(node);
        timer.time = node.Require("time").Read<float>();
        // The way on when nobody answers goes first, as the first port gets no button; Read makes
        // the same "next" the node's link. Two choices thus give three ports, with the answers at
        // 1 and 2.
        timer.DialogueNodePorts.Insert(0, Port(node.Require("next")));
        return timer;
    }

    private RandomNodeData Random(DataNode node) =>
        new() { DialogueNodePorts = [.. node.Require("random").Items.Select(target => Port(target))] };

    private static EventNodeData Events(DataNode node) => new()
    {
        EventScriptableObjects =
            [.. node.Require("run").OneOrMany.Select(named => new EventScriptableObjectData(named.Read<DialogueEventSO>()))],
    };

    private static TaskStateData TaskChange(DataNode node) =>
        new() { taskSo = node.Require("task").Read<TaskSO>(), taskState = node.Require("state").Read<TaskState>() };

    /// <summary>
    /// Exit looks the ports up by the names "True" and "False", so the names given here must match
    /// it. An unwritten state counts as Start.
    /// </summary>
    private TaskCheckData TaskCheck(DataNode node) => new()
    {
        checkType = node.Require("check").Read<CheckType>(),
        taskSo = node.Require("task").Read<TaskSO>(),
        taskState = node.Read("state", TaskState.Start),
        DialogueNodePorts = [Port(node.Require("then"), "True"), Port(node.Require("else"), "False")],
    };

    private DialogueNodePort Port(DataNode target, string name = "") => new() { InputGuid = IdOf(target.Text), Name = name };
}
