using Scrivolo.Engine;

namespace Scrivolo.Services;

/// <summary>Continuations of outside services' tasks that run on the engine's main thread, at the start of a frame.</summary>
public static class MainThread
{
    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread in the frame after <paramref name="task"/> ends (it is
    /// handed over the moment the task ends, so a finished task always lands in the next frame); the returned task ends after it.
    /// </summary>
    public static Task ContinueOnMainThread<TTask>(this TTask task, MainThreadDispatcher dispatcher, Action<TTask> continuation) where TTask : Task
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(
            finished => dispatcher.Post(() =>
            {
                try
                {
                    continuation((TTask)finished);
                    done.SetResult();
                }
                catch (Exception e)
                {
                    // Outside-service failures stay silent; the task carries the fault for whoever awaits it.
                    done.SetException(e);
                }
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return done.Task;
    }
}
