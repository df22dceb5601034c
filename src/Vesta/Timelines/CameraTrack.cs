/*
 * Holds at most one camera per playback: Evaluate compares the shot's camera with the held one and
 * swaps them on a change, and End lets go.
 */
using Vesta.CameraRig;

namespace Vesta.Timelines;

/// <summary>Makes a virtual camera live while the time is inside its shot, by raising its priority above every authored one.</summary>
public sealed class CameraTrack : ClipTrack<CameraShot>
{
    public CameraTrack Shot(double start, double end, VirtualCamera camera)
    {
        AddClip(new CameraShot(start, end, camera));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback(CameraTrack track) : TrackPlayback
    {
        private VirtualCamera? _held;

        public override void Evaluate(double time)
        {
            var index = track.ClipIndexAt(time);
            var camera = index < 0 ? null : track.Clips[index].Camera;
            if (ReferenceEquals(camera, _held)) return;
            // Releases the old camera before the new one is held; in a gap between shots this is
            // all that happens.
            End();
            // _held stays null here, so the next Evaluate tries this camera again.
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
