using Vesta.CameraRig;

namespace Vesta.Timelines;

/// <summary>Makes a virtual camera live while the time is inside its shot, by raising its priority above every authored one.</summary>
public sealed class CameraTrack : TimelineTrack
{
    private readonly List<CameraShot> _shots = new();

    public IReadOnlyList<CameraShot> Shots => _shots;

    public CameraTrack Shot(double start, double end, VirtualCamera camera)
    {
        _shots.Add(new CameraShot(start, end, camera));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly CameraTrack _track;
        private VirtualCamera? _held;

        public Playback(CameraTrack track) => _track = track;

        public override void Evaluate(double time)
        {
            var index = TimedClips.IndexAt(_track._shots, time);
            var camera = index < 0 ? null : _track._shots[index].Camera;
            if (ReferenceEquals(camera, _held)) return;
            End();
            if (!camera.IsAlive()) return;
            camera.HoldForTimeline();
            _held = camera;
        }

        public override void End()
        {
            if (_held is null) return;
            if (_held.IsAlive()) _held.ReleaseForTimeline();
            _held = null;
        }
    }
}
