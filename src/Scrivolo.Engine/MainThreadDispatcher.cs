using System.Collections.Concurrent;
using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Engine;

/// <summary>Lets outside services hand work back to the main thread; the engine drains it once per frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues <paramref name="action"/> to run at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public int Pending => queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame: an action that posts again runs next frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"A call handed back to the main thread threw {e.GetType().Name}: {e.Message}; the game goes on.{Environment.NewLine}{e.StackTrace}");
            }
        }
    }
}
