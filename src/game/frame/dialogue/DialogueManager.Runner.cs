/*
 * Runs a conversation as a chain of node steps. CheckNodeType deals with events, tasks, checks and
 * random picks at once and calls itself with the next node, until a line has to wait or nothing
 * follows. RunLine shows a line, keeps it in _waiting and may schedule its next step; that timer,
 * a tap through SkipDialogue or an answer through Choose then carries the walk on. Old routines
 * are stopped before the walk moves, or a stale timer could act on the next line.
 */
namespace WENDRIL;

// Walking the graph.
public sealed partial class DialogueManager
{
    /// <summary>
    /// This and the last line outlast Halt, so that Repeat and GoBack in RunEnd can still return to
    /// them.
    /// </summary>
    private LineNodeData? currentDialogueNodeData;
    private LineNodeData? lastDialogueNodeData;

    /// <summary>The line that a tap would hurry on. Nothing once the walk has gone past it.</summary>
    private LineNodeData? _waiting;

    private List<StartNodeData> Starts => dialogueContainer?.StartNodeDatas ?? [];

    public void SetupDialogue(DialogueContainerSO container) => dialogueContainer = container;

    public void StartDialogue(DialogueContainerSO container)
    {
        SetupDialogue(container);
        Begin([]);
    }

    /// <summary>Begins at every start node with this id, or at any one if none has it, and shows the caption panel.</summary>
    public void StartDialogue(string id)
    {
        Begin(Starts.FindAll(start => start.startID == id));
        dialogueUIManager.dialogueCanvas.Active = true;
    }

    /// <summary>Begins at any start node, and shows the caption panel.</summary>
    public void StartDialogue()
    {
        Begin([]);
        dialogueUIManager.dialogueCanvas.Active = true;
    }

    /// <summary>Does at once what the line on show is waiting to do. A running timer begins again.</summary>
    public void SkipDialogue()
    {
        // The line's own timer would otherwise do the same step a second time.
        StopRoutines();
        switch (_waiting)
        {
            case DialogueNodeData:
                DialogueNode_NextNode();
                break;
            case DialogueChoiceNodeData:
                ChoiceNode_GenerateChoice();
                break;
            case TimerChoiceNodeData:
                TimerNode_GenerateChoice();
                break;
        }
    }

    public void DialogueNode_NextNode() => PassLine<DialogueNodeData>();

    public void TimerNode_NextNode() => PassLine<TimerChoiceNodeData>();

    /// <summary>
    /// _waiting stays set while the answers are on show, so a further tap comes here again;
    /// AddButtons then drops the captions already offered.
    /// </summary>
    public void ChoiceNode_GenerateChoice()
    {
        if (_waiting is DialogueChoiceNodeData choice)
            MakeButtons(choice.DialogueNodePorts);
    }

    public void TimerNode_GenerateChoice()
    {
        if (_waiting is TimerChoiceNodeData timer)
            MakeTimerButtons(timer.DialogueNodePorts, timer.time);
    }

    public void CheckNodeType(BaseNodeData? node)
    {
        switch (node)
        {
            case StartNodeData:
                CheckNodeType(GetNextNode(Starts[0]));
                break;
            case LineNodeData line:
                RunLine(line);
                break;
            case EventNodeData events:
                events.EventScriptableObjects.ForEach(entry => entry.DialogueEventSO?.RunEvent());
                CheckNodeType(GetNextNode(node));
                break;
            case EndNodeData end:
                RunEnd(end);
                break;
            // Without ports the pattern fails and the walk stops here, so the pick has at least
            // one to choose from.
            case RandomNodeData { DialogueNodePorts: [_, ..] ports }:
                CheckNodeType(GetNodeByNodePort(Dice.Pick(ports)));
                break;
            case TaskStateData change:
                RunTaskChange(change);
                break;
            case TaskCheckData check:
                CheckNodeType(GetNodeByNodePort(check.Exit(Passes(check))));
                break;
        }
    }

    private static IEnumerable<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private void Begin(List<StartNodeData> chosen)
    {
        Halt();
        // An empty list stands for any start, and the loop after it then does nothing.
        if (chosen.Count == 0)
            RunAnyStart();
        chosen.ForEach(start => CheckNodeType(GetNextNode(start)));
        // Raised only once the walk has gone as far as it can without waiting.
        StartDialogueEvent.Raise();
    }

    private void RunAnyStart()
    {
        if (Starts.Count > 0)
            CheckNodeType(GetNextNode(Dice.Pick(Starts)));
    }

    private void Halt()
    {
        StopRoutines();
        _waiting = null;
    }

    /// <summary>
    /// Does nothing unless the waiting line is of kind T, so a call meant for another kind can't
    /// move the walk.
    /// </summary>
    private void PassLine<T>() where T : LineNodeData
    {
        if (_waiting is not T line)
            return;

        // Must come before the walk: RunLine sets _waiting and a timer for the next line, and
        // halting afterwards would wipe out both.
        Halt();
        CheckNodeType(GetNextNode(line));
    }

    private void RunLine(LineNodeData line)
    {
        lastDialogueNodeData = currentDialogueNodeData;
        currentDialogueNodeData = _waiting = line;

        string colour = line.Character?.HexColor() ?? DialogueCharacterSO.DefaultColour.Hex;
        AddMsg($"<color={colour}>NPC: </color>{line.TextType.Pick(localizationManager)}", line.AvatarPos);
        audioSource.PlayOneShot(line.AudioClips.Pick(localizationManager));
        // A line changes only the right portrait; the left keeps the picture that Face gave it.
        if (line.AvatarPos == AvatarPosition.Right && line.Character?.GetAvatar(line.AvatarPos, line.AvatarType) is { } portrait)
            RightRect.Picture = portrait;

        // Choices are tested before the duration, so theirs are scheduled even at 0. A plain line
        // of 0 schedules nothing and stays until a tap.
        if (line is TimerChoiceNodeData)
            Run(Then(Wait.RealSeconds(line.Duration), TimerNode_GenerateChoice));
        else if (line is DialogueChoiceNodeData)
            Run(Then(Wait.Seconds(line.Duration), ChoiceNode_GenerateChoice));
        else if (line.Duration != 0f)
            Run(Then(Wait.Seconds(line.Duration), DialogueNode_NextNode));
    }

    private void RunEnd(EndNodeData end)
    {
        switch (end.EndNodeType)
        {
            case EndNodeType.End:
                EndDialogueEvent.Raise();
                break;
            case EndNodeType.Repeat:
                CheckNodeType(GetNodeByGuid(currentDialogueNodeData?.NodeGuid));
                break;
            case EndNodeType.GoBack:
                // RunLine swaps the two fields: after lines A and B this shows A and keeps B as
                // the last, so a second GoBack shows B.
                CheckNodeType(lastDialogueNodeData);
                break;
            case EndNodeType.ReturnToStart:
                RunAnyStart();
                break;
        }

        // Lets a repeated line offer its answers again, which AddButtons would otherwise skip as
        // already seen.
        buttons.Clear();
    }

    private void RunTaskChange(TaskStateData change)
    {
        // Other states change no task and are only logged; the walk goes on whatever comes of the
        // attempt.
        if (change.taskState == TaskState.Start)
            Player.TaskStart.Try(change.taskSo);
        else if (change.taskState == TaskState.Stop)
            Player.TaskStop.Try(change.taskSo);

        Log.Info(change.taskSo.TaskName + change.taskState);
        CheckNodeType(GetNextNode(change));
    }

    /// <summary>
    /// False whenever the player has no task of that name, whatever the check type.
    /// </summary>
    private bool Passes(TaskCheckData check) =>
        m_PlayerTask.getTaskByName(check.taskSo.TaskName) is { } task && check.checkType switch
        {
            CheckType.State => task.TaskState == check.taskState,
            CheckType.Need => m_PlayerTask.CheckTaskNeed(task),
            _ => true,
        };

    private void MakeTimerButtons(List<DialogueNodePort> ports, float seconds)
    {
        // When time runs out, the walk follows the first link that leaves the node.
        Run(Then(Wait.Seconds(seconds), TimerNode_NextNode));
        // The first port gets no button: three ports make two answers.
        MakeButtons([.. ports.Skip(1)]);
    }

    /// <summary>
    /// Both lists keep the order of the ports, since AddButtons pairs caption and action by index.
    /// </summary>
    private void MakeButtons(List<DialogueNodePort> ports) => AddButtons(
        ports.ConvertAll(port => port.TextLanguage.Pick(localizationManager) ?? ""),
        ports.ConvertAll<Action>(port => () => Choose(port)));

    private void Choose(DialogueNodePort port)
    {
        // Stops a timed choice's countdown, which could otherwise move the walk on after the
        // answer.
        StopRoutines();

        // A button left by another character leads nowhere, and a tap can still carry this conversation on.
        if (GetNodeByNodePort(port) is not { } target)
            return;

        // Cleared before the walk, as the target may be a line that sets it anew.
        _waiting = null;
        CheckNodeType(target);
    }
}
