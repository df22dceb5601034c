using Vesta.Threading;

namespace KestovaSDK.Modules.Analytics;

/// <summary>
/// Continues a service task on the frame loop, whichever thread the service completes it on: the analytics and
/// remote-config services make no promise about their threads. The hand-over is posted from the completing thread
/// itself, so no pool thread stands in between.
/// </summary>
internal static class MainThreadResumption
{
    public static Task<T> ResumeOn<T>(this Task<T> task, MainThreadContext mainThread)
    {
        var resumed = new TaskCompletionSource<T>();
        task.ContinueWith(done => mainThread.Post(_ =>
        {
            if (done.IsCanceled) resumed.SetCanceled();
            else if (done.Exception is { } failure) resumed.SetException(failure.InnerExceptions);
            else resumed.SetResult(done.GetAwaiter().GetResult());
        }, null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return resumed.Task;
    }

    public static Task ResumeOn(this Task task, MainThreadContext mainThread) =>
        task.ContinueWith(static done =>
        {
            done.GetAwaiter().GetResult();
            return true;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).ResumeOn(mainThread);
}
