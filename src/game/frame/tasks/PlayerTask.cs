/*
 * Registers a tryer and a listener for each of three player events at start: the tryer judges a
 * request by TaskList and the task's state, and the listener carries it out. A task handed in
 * stays in the list as Stop, so it can be neither taken nor paid again. Giving one up removes it
 * from the list, after which its name can be taken anew.
 */
namespace Corvanth;

/// <summary>The tasks taken in this scene, oldest first. It decides the hub's requests to start, hand in and give up.</summary>
public sealed class PlayerTask : PlayerBehaviour
{
    public readonly List<TaskSO> TaskList = [];

    public TaskSO? getTaskByName(string name) => TaskList.Find(task => task.TaskName == name);

    /// <summary>
    /// A task with no needs passes, and null fails.
    /// </summary>
    public bool CheckTaskNeed(TaskSO? task) =>
        task is not null && task.TaskNeed.TrueForAll(need => InventoryController.Instance.GetItemCount(need.name) >= need.count);

    protected override void OnStart()
    {
        Player.TaskStart.SetTryer(OnTaskStartTry);
        Player.TaskStart.AddListener(TaskStart);
        Player.TaskStop.SetTryer(OnTaskStopTry);
        Player.TaskStop.AddListener(TaskStop);
        Player.TaskGiveUp.SetTryer(OnTaskGiveUpTry);
        Player.TaskGiveUp.AddListener(OnTaskGiveUp);
    }

    private static void Give(List<TaskObject> goods) =>
        goods.ForEach(entry => InventoryController.Instance.AddItemToCollection(entry.name, entry.count, "Inventory", out _));

    private static bool OnTaskGiveUpTry(TaskSO task) => true;

    private bool OnTaskStartTry(TaskSO task) => getTaskByName(task.TaskName) is null;

    // Old buttons stay usable, and must not pay twice.
    private bool OnTaskStopTry(TaskSO task) => getTaskByName(task.TaskName) is { TaskState: TaskState.Start };

    private void TaskStart(TaskSO task)
    {
        Log.Info("TaskStart:" + task.TaskName);
        task.TaskState = TaskState.Start;
        TaskList.Add(task);
        Player.taskGen.Set(task);
        Give(task.TaskGive);
    }

    private void TaskStop(TaskSO task)
    {
        task.TaskState = TaskState.Stop;
        foreach (var need in task.TaskNeed)
        {
            Log.Info($"{need.name} {need.count}");
            InventoryController.Instance.RemoveItems(need.name, need.count);
        }

        Give(task.TaskReward);
        // Taking another task moves taskGen on, so it is cleared only while it still names this
        // one.
        if (Player.taskGen.Get()?.TaskName == task.TaskName)
            Player.taskGen.Set(null);
    }

    private void OnTaskGiveUp(TaskSO task) => TaskList.Remove(task);
}
