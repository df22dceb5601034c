using Vesta;

namespace SecondChance.LocalServices;

/// <summary>Runs a stand-in's report on the frame loop after a real-time latency, as an outside service calls back.</summary>
internal static class FrameLoop
{
    /// <summary>
    /// Queues <paramref name="report"/> for the frame loop once <paramref name="seconds"/> of real time have passed;
    /// nothing is reported once the application is stopping.
    /// </summary>
    public static void After(World world, double seconds, Action report) =>
        world.DelayRealtime(seconds).ContinueWith(
            delay =>
            {
                if (delay.IsCompletedSuccessfully && delay.GetAwaiter().GetResult()) world.MainThread.Post(_ => report(), null);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
