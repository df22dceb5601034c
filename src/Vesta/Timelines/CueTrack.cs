namespace Vesta.Timelines;

/// <summary>A track of moments: cues at times that happen when forward playback crosses them, never by hand or backwards.</summary>
public abstract class CueTrack<TCue> : TimelineTrack
{
    private readonly List<KeyValuePair<double, TCue>> _cues = new();

    /// <summary>The (time, cue) pairs in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<double, TCue>> Cues => _cues;

    protected void AddCue(double time, TCue cue) => _cues.Add(new KeyValuePair<double, TCue>(time, cue));

    /// <summary>Plays the cues of one track for one player.</summary>
    protected abstract class CuePlayback : TrackPlayback
    {
        private readonly CueTrack<TCue> _track;

        protected CuePlayback(CueTrack<TCue> track) => _track = track;

        /// <summary>False while the bound object is gone.</summary>
        protected abstract bool TargetIsAlive { get; }

        protected abstract void Fire(TCue cue);

        public override void Cross(TimeCrossing crossing)
        {
            if (!TargetIsAlive) return;
            foreach (var (time, cue) in _track._cues)
            {
                if (crossing.Contains(time)) Fire(cue);
            }
        }
    }
}
