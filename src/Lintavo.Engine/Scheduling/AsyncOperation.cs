namespace Lintavo.Engine.Scheduling;

/// <summary>
/// Work that finishes over several frames (a bundle read on a worker thread, a scene load). Progress runs 0..1;
/// <see cref="IsDone"/> and <see cref="Completed"/> change only on the main thread, at the start of a frame, so a
/// routine that yields the operation resumes on the frame it completes.
/// </summary>
public abstract class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0..1; 1 once done.</summary>
    public float Progress { get; protected set; }

    /// <summary>Called once on the main thread when the operation is done; added after completion, it runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and calls its listeners. Main thread only.</summary>
    protected void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Progress = 1f;
        var listeners = _completed;
        _completed = null;
        listeners?.Invoke(this);
    }
}
