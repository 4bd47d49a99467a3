namespace Tarvimex.Engine;

/// <summary>
/// Work off the main thread that ends by itself, without the clock having to move. It is counted so that a host
/// which steps the clock by hand can wait for it first.
/// </summary>
public sealed class BackgroundWork
{
    private int _running;

    public bool IsIdle => Volatile.Read(ref _running) == 0;

    /// <summary>
    /// Until this ends, work handed over waits before it starts, as it would in a pool that is busy with other things, so
    /// that a test can see what such work meets once it runs.
    /// </summary>
    public Task Queue { get; set; } = Task.CompletedTask;

    /// <summary>Runs <paramref name="work"/> on the thread pool. The task is complete by the time the work counts as ended.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        Interlocked.Increment(ref _running);
        var queue = Queue;
        var task = queue.IsCompleted ? Task.Run(work) : Task.Run(async () =>
        {
            await queue;
            return await work();
        });
        task.ContinueWith(_ => Interlocked.Decrement(ref _running), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    public Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    /// <summary>Runs <paramref name="work"/> on a thread of its own, for work that blocks.</summary>
    public void StartThread(string name, Action work)
    {
        Interlocked.Increment(ref _running);
        new Thread(() =>
        {
            Guard.Run(work);
            Interlocked.Decrement(ref _running);
        })
        { Name = name, IsBackground = true }.Start();
    }
}
