namespace Orbling.Engine;

/// <summary>Runs jobs on worker threads and hands their results to the main loop.</summary>
public sealed class BackgroundWork : IDisposable
{
    private readonly List<(Task Job, Action Deliver)> jobs = [];
    private readonly CancellationTokenSource ending = new();

    /// <summary>Starts a job. <paramref name="done"/> runs in a later frame, unless its owner is destroyed by then.</summary>
    public static void Run<T>(Behaviour owner, Func<CancellationToken, Task<T>> job, Action<T> done)
    {
        var work = Stage.Current.Work;
        var token = work.ending.Token;
        var task = Task.Run(() => job(token));
        work.jobs.Add((task, Deliver));

        void Deliver()
        {
            if (!owner.IsDestroyed) done(task.GetAwaiter().GetResult());
        }
    }

    /// <summary>Blocks until every job has ended, so that a host faster than real time does not outrun them.</summary>
    public void WaitForAll()
    {
        if (jobs.Count > 0) Task.WhenAll(jobs.Select(job => job.Job)).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
    }

    public void Dispose() => ending.Cancel();

    internal void DeliverResults()
    {
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            if (jobs[i] is not ({ IsCompleted: true }, var deliver)) continue;
            jobs.RemoveAt(i--);
            count--;
            Stage.Guard(deliver);
        }
    }
}
