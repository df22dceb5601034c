/*
 * Stores trigger names as cues; the inherited Cross picks those inside a playback step and hands
 * them to Fire.
 */
using Vesta.Animation;

namespace Vesta.Timelines;

/// <summary>Sets triggers on an animator when forward playback reaches their times.</summary>
public sealed class AnimatorTriggerTrack : CueTrack<string>
{
    public AnimatorTriggerTrack(Animator target) => Target = target;

    public Animator Target { get; }

    public AnimatorTriggerTrack Trigger(double time, string trigger)
    {
        AddCue(time, trigger);
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback(AnimatorTriggerTrack track) : CuePlayback(track)
    {
        /// <summary>
        /// Cross reads this once per step, before its loop, so a dead animator skips that step's
        /// cues for good.
        /// </summary>
        protected override bool TargetIsAlive => track.Target.IsAlive();

        protected override void Fire(string cue) => track.Target.SetTrigger(cue);
    }
}
