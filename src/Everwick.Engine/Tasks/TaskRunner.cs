/*
 * Advances a new task at once and lists it only if it still runs; each Resume then advances those
 * due and closes the gaps in order.
 */
namespace Everwick.Engine;

/// <summary>Resumes a world's frame tasks in the order in which they began.</summary>
sealed class TaskRunner
{
    readonly List<FrameTask> tasks = [];

    public FrameTask Start(Node owner, IEnumerator<Wait> routine)
    {
        var task = new FrameTask(owner, routine);
        task.Advance(World.Current.Time);
        if (task.IsRunning)
            tasks.Add(task);

        return task;
    }

    public void Resume(bool endOfFrame)
    {
        var time = World.Current.Time;
        // Tasks started during the loop land past count, so they wait for a later pass and survive
        // RemoveRange.
        var count = tasks.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.IsRunning && task.IsDue(time, endOfFrame))
                task.Advance(time);

            if (task.IsRunning)
                tasks[kept++] = task;
        }

        tasks.RemoveRange(kept, count - kept);
    }
}
