namespace Vesta.Timelines;

public static class TimelineWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's timeline system (created on first use).</summary>
        public TimelineSystem Timelines => world.GetSystem<TimelineSystem>();
    }
}
