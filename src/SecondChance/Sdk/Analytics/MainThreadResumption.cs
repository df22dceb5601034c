using System.Runtime.CompilerServices;
using Vesta.Threading;

namespace KestovaSDK.Modules.Analytics;

/// <summary>
/// Awaits a service task and continues on the frame loop, whichever thread the service completes it on: the
/// analytics and remote-config services make no promise about their threads.
/// </summary>
internal static class MainThreadResumption
{
    public static async Task<T> ResumeOn<T>(this Task<T> task, MainThreadContext mainThread)
    {
        try
        {
            return await task.ConfigureAwait(false);
        }
        finally
        {
            await mainThread.Yield();
        }
    }

    public static async Task ResumeOn(this Task task, MainThreadContext mainThread)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        finally
        {
            await mainThread.Yield();
        }
    }

    /// <summary>Continues on <paramref name="context"/> unless already there.</summary>
    private static ContextAwaitable Yield(this MainThreadContext context) => new(context);

    private readonly struct ContextAwaitable(SynchronizationContext context) : INotifyCompletion
    {
        public ContextAwaitable GetAwaiter() => this;

        public bool IsCompleted => SynchronizationContext.Current == context;

        public void OnCompleted(Action continuation) => context.Post(static state => ((Action)state!)(), continuation);

        public void GetResult() { }
    }
}
