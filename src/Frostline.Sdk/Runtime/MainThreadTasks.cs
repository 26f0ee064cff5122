using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>Continuations of service tasks that must run on the game's main thread.</summary>
public static class MainThreadTasks
{
    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread of the current world once
    /// <paramref name="task"/> has finished, however it finished. The returned task completes after it ran.
    /// </summary>
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        var dispatcher = SdkDispatcher.Of(world);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(t => dispatcher.Post(() =>
        {
            try
            {
                continuation(t);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
                throw;
            }
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        ((Task)task).ContinueWithOnMainThread(_ => continuation(task));
}
