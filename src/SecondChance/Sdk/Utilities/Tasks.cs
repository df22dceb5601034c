using KestovaSDK.Base;

namespace KestovaSDK.Utilites;

public static class Tasks
{
    /// <summary>
    /// Waits <paramref name="delay"/> seconds of real time, truncated to whole milliseconds, and yields whether the
    /// application is still playing; false tells the caller to stop waiting and give up. The continuation resumes
    /// on the frame loop.
    /// </summary>
    public static async Task<bool> Delay(float delay, CancellationToken cancellationToken = default)
    {
        var world = SdkRuntime.World ?? throw new InvalidOperationException("The SDK is not bound to a world yet.");
        var milliseconds = (int)(delay * 1000f);
        var wait = world.DelayRealtime(milliseconds / 1000.0);
        if (cancellationToken.CanBeCanceled) await wait.WaitAsync(cancellationToken);
        else await wait;
        return world.Application.IsPlaying;
    }
}
