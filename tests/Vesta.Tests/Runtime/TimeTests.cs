/*
 * Feeds World.Tick known frame lengths and reads back the clamped, scaled and real times, then
 * checks that HeadlessHost moves its clock along with the frames it runs.
 */
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

public class TimeTests
{
    [Fact]
    public void A_stalled_frame_is_clamped_and_time_scale_only_moves_scaled_time()
    {
        var world = new World();
        world.Tick(5.0);
        Assert.Equal(Time.MaxDeltaTime, world.Time.DeltaTime, 5);
        Assert.Equal(5.0, world.Time.RealtimeSinceStartup, 6);

        world.Time.TimeScale = 0f;
        world.Tick(0.1);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.1f, world.Time.UnscaledDeltaTime, 5);
        // Elapsed still holds just the clamped first frame, because the second added 0.1 × 0 = 0
        // scaled seconds.
        Assert.Equal(Time.MaxDeltaTime, world.Time.Elapsed, 5);
    }

    [Fact]
    public void The_headless_host_moves_the_wall_clock_with_the_frames()
    {
        var host = new HeadlessHost();
        var start = host.World.Clock.UtcNow;
        host.RunFor(2);
        Assert.Equal(2.0, (host.World.Clock.UtcNow - start).TotalSeconds, 2);
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, maxSeconds: 0.5));
    }
}
