using System.Collections;

namespace KorrinFramework;

/// <summary>
/// Runs work handed over from other threads at the next frame, on the main thread. Take <c>MainThreadDispatcher.I</c>
/// on the main thread before handing it to a worker: the lookup itself belongs to the main thread.
/// </summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    private readonly Queue<Action> _executionQueue = new();

    /// <summary>Starts the routine on the dispatcher at its next pass. Safe from any thread.</summary>
    public void Enqueue(IEnumerator action)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() => StartRoutine(action));
    }

    /// <summary>Runs the action at the dispatcher's next pass. Safe from any thread.</summary>
    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    protected override void Update()
    {
        // The lock is re-entrant, so work queued by a running action still runs in this pass.
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
                _executionQueue.Dequeue().Invoke();
        }
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
