using Vesta.Animation;

namespace Vesta.Timelines;

/// <summary>Sets triggers on an animator when forward playback reaches their times (not when the time is set by hand or played backwards).</summary>
public sealed class AnimatorTriggerTrack : TimelineTrack
{
    private readonly List<KeyValuePair<double, string>> _triggers = new();

    public AnimatorTriggerTrack(Animator target) => Target = target;

    public Animator Target { get; }

    /// <summary>The (time, trigger name) pairs in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<double, string>> Triggers => _triggers;

    public AnimatorTriggerTrack Trigger(double time, string trigger)
    {
        _triggers.Add(new KeyValuePair<double, string>(time, trigger));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly AnimatorTriggerTrack _track;

        public Playback(AnimatorTriggerTrack track) => _track = track;

        public override void Cross(TimeCrossing crossing)
        {
            if (!_track.Target.IsAlive()) return;
            foreach (var (time, trigger) in _track._triggers)
            {
                if (crossing.Contains(time)) _track.Target.SetTrigger(trigger);
            }
        }
    }
}
