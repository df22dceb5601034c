/*
 * Turns the clip index at the current time into show and hide calls, remembering the last index so
 * that the view is called only on a change.
 */
namespace Vesta.Timelines;

/// <summary>Shows a speaker's line on a caption view while the time is inside its clip.</summary>
public sealed class CaptionTrack : ClipTrack<CaptionClip>
{
    public CaptionTrack(ICaptionView view) => View = view;

    public ICaptionView View { get; }

    public CaptionTrack Say(double start, double end, string speaker, string line)
    {
        AddClip(new CaptionClip(start, end, speaker, line));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback(CaptionTrack track) : TrackPlayback
    {
        private int _shown = -1;

        /// <summary>
        /// A view that is not a VestaObject has no lifetime to check and counts as alive.
        /// </summary>
        private bool ViewIsAlive => track.View is not VestaObject component || component.IsAlive();

        public override void Evaluate(double time)
        {
            if (!ViewIsAlive) return;
            var index = track.ClipIndexAt(time);
            // Compares indexes, not text, so moving to another clip with the same line shows it
            // again.
            if (index == _shown) return;
            _shown = index;
            if (index < 0) track.View.HideCaption();
            else track.View.ShowCaption(track.Clips[index].Speaker, track.Clips[index].Line);
        }

        public override void End()
        {
            // With -1 this track has nothing on screen, so the view is left alone.
            if (_shown < 0 || !ViewIsAlive) return;
            _shown = -1;
            track.View.HideCaption();
        }
    }
}
