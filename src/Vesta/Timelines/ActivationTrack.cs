namespace Vesta.Timelines;

/// <summary>
/// Keeps an object active while the time is inside one of the track's clips and inactive outside them. When the
/// player lets the track go, the object gets back the state it had before, unless <see cref="LeaveAsIs"/> keeps the
/// state of the last time played (for a story whose next timeline carries on from it).
/// </summary>
public sealed class ActivationTrack : ClipTrack<ActivationClip>
{
    public ActivationTrack(GameObject target, bool leaveAsIs = false)
    {
        Target = target;
        LeaveAsIs = leaveAsIs;
    }

    public GameObject Target { get; }

    public bool LeaveAsIs { get; }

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
            if (!track.LeaveAsIs && track.Target.IsAlive()) track.Target.SetActive(_wasActive);
        }
    }
}
