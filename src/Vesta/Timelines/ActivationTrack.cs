namespace Vesta.Timelines;

/// <summary>Keeps an object active while the time is inside one of the track's clips and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<ActivationClip> _clips = new();

    public ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public IReadOnlyList<ActivationClip> Clips => _clips;

    public ActivationTrack Active(double start, double end)
    {
        _clips.Add(new ActivationClip(start, end));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly ActivationTrack _track;
        private readonly bool _wasActive;

        public Playback(ActivationTrack track)
        {
            _track = track;
            _wasActive = track.Target.ActiveSelf;
        }

        public override void Evaluate(double time)
        {
            if (_track.Target.IsAlive()) _track.Target.SetActive(TimedClips.IndexAt(_track._clips, time) >= 0);
        }

        public override void Release()
        {
            if (_track.Target.IsAlive()) _track.Target.SetActive(_wasActive);
        }
    }
}
