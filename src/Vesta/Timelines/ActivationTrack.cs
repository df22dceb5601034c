namespace Vesta.Timelines;

/// <summary>Keeps an object active while the time is inside one of the track's clips and inactive outside them.</summary>
public sealed class ActivationTrack : ClipTrack<ActivationClip>
{
    public ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public ActivationTrack Active(double start, double end)
    {
        AddClip(new ActivationClip(start, end));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback(ActivationTrack track) : TrackPlayback
    {
        private readonly bool _wasActive = track.Target.ActiveSelf;

        public override void Evaluate(double time)
        {
            if (track.Target.IsAlive()) track.Target.SetActive(track.ClipIndexAt(time) >= 0);
        }

        public override void Release()
        {
            if (track.Target.IsAlive()) track.Target.SetActive(_wasActive);
        }
    }
}
