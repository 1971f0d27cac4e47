/*
 * Shows task pop-ups one after another by handing each task the walking method itself as its
 * callback, so the next pop-up comes only when the current task invokes it.
 * ShowAppLaunchNotification builds the sorted start-up list, which ContinueAppLaunchNotification
 * and WalkRemaining both consume. The manager's once-a-second update also calls
 * ContinueAppLaunchNotification while pop-ups are due and none is showing. The back-to-home run
 * walks its own sorted list but shares the step counter with WalkRemaining.
 */
namespace Pipwhistle.Game.Analytics;

// Start-up and back-to-home pop-up runs; the machinery stands ready though no task of ours has a pop-up.
public sealed partial class TasksMgrComponent
{
    private List<BaseTask> sortedUserTasks = new();
    private List<BaseTask> sortedAppLaunchTasks = new();
    private int taskProcessStep;
    private bool willShowAppLaunchNotification;
    private bool appLaunchIsShowing;
    /// <summary>
    /// Only the presence of a key counts: a group listed here has had its pop-up in this start-up
    /// run.
    /// </summary>
    private Dictionary<eTaskAppLaunchGroup, bool> appLaunchGroupShowedStatus = new();
    private TaskFlowFinished? showRemainingAppLaunchFinishedCallback;
    private TaskFlowFinished? showBackToHomeNotificationFinishedCallback;

    public List<BaseTask> GetSortedUserTasks() => sortedUserTasks;

    public void ShowAppLaunchNotification()
    {
        // ToList makes a separate list, so the removals below leave the manager's task list alone.
        // The sort is stable, so equal priorities keep their task order.
        sortedAppLaunchTasks = GetAllUserTasks().OrderByDescending(t => (int)t.taskAppLaunchPriority).ToList();
        appLaunchGroupShowedStatus = new Dictionary<eTaskAppLaunchGroup, bool>();
        if (sortedAppLaunchTasks.Count == 0) return;
        willShowAppLaunchNotification = true;
        ContinueAppLaunchNotification();
    }

    /// <summary>
    /// Tasks still loading stay listed for a later pass. With A loading and B and C ready in one
    /// group, the first pass skips A and shows B; on B's callback B and C are both removed because
    /// their group is marked, and A waits for the next update.
    /// </summary>
    private void ContinueAppLaunchNotification()
    {
        appLaunchIsShowing = false;
        var i = 0;
        while (i < sortedAppLaunchTasks.Count)
        {
            var task = sortedAppLaunchTasks[i];
            if (task.isAppLaunchNotificationWaitingForLoad)
            {
                i++;
                continue;
            }
            if (!task.hasAppLaunchNotificationUI || appLaunchGroupShowedStatus.ContainsKey(task.taskAppLaunchGroup))
            {
                sortedAppLaunchTasks.RemoveAt(i);
                continue;
            }
            // Both marks are set before the call because a task may call back at once and re-enter
            // this method; set afterwards, the showing flag would stay up with nothing showing.
            appLaunchIsShowing = true;
            appLaunchGroupShowedStatus[task.taskAppLaunchGroup] = true;
            task.ShowAppLaunchNotificationUI(ContinueAppLaunchNotification);
            break;
        }
        if (sortedAppLaunchTasks.Count == 0) willShowAppLaunchNotification = false;
    }

    public void ShowRemainingAppLaunchNotifications(TaskFlowFinished callback)
    {
        taskProcessStep = 0;
        if (sortedAppLaunchTasks.Count == 0)
        {
            callback();
            return;
        }
        showRemainingAppLaunchFinishedCallback = callback;
        WalkRemaining();
    }

    private void WalkRemaining()
    {
        while (taskProcessStep < sortedAppLaunchTasks.Count)
        {
            var task = sortedAppLaunchTasks[taskProcessStep];
            if (task.hasAppLaunchNotificationUI && !task.isAppLaunchNotificationWaitingForLoad)
            {
                // Removed before it is shown, so the next task slides into the same index and the
                // step must not advance.
                sortedAppLaunchTasks.RemoveAt(taskProcessStep);
                task.ShowAppLaunchNotificationUI(WalkRemaining);
                return;
            }
            taskProcessStep++;
        }
        // The field is cleared before the call so that a callback which starts a new run does not
        // have its own callback wiped.
        var finished = showRemainingAppLaunchFinishedCallback;
        showRemainingAppLaunchFinishedCallback = null;
        finished?.Invoke();
    }

    /// <summary>
    /// Tasks marked as forced stay listed, and ShowRemainingAppLaunchNotifications can still show
    /// them.
    /// </summary>
    public void StopShowAppLaunchNotification()
    {
        willShowAppLaunchNotification = false;
        showRemainingAppLaunchFinishedCallback = null;
        sortedAppLaunchTasks.RemoveAll(t => !t.isAppLaunchForceToShow);
    }

    public void ShowBackToHomeNotification(TaskFlowFinished callback)
    {
        showBackToHomeNotificationFinishedCallback = callback;
        taskProcessStep = 0;
        // A priority of 0 falls back to 9999 minus the task id: id 5 sorts as 9994, ahead of an
        // explicit priority of 100.
        sortedUserTasks = GetAllUserTasks()
            .OrderByDescending(t => t.taskBackToMapProgressPriority == 0 ? 9999 - (int)t.taskId : t.taskBackToMapProgressPriority)
            .ToList();
        WalkBackToHome();
    }

    private void WalkBackToHome()
    {
        while (taskProcessStep < sortedUserTasks.Count)
        {
            // The step moves on before the pop-up opens, so the callback resumes at the following
            // task.
            var task = sortedUserTasks[taskProcessStep++];
            if (!task.hasBackToHomeNotificationUI) continue;
            task.ShowBackToHomeNotificationUI(WalkBackToHome);
            return;
        }
        var finished = showBackToHomeNotificationFinishedCallback;
        showBackToHomeNotificationFinishedCallback = null;
        finished?.Invoke();
    }
}
