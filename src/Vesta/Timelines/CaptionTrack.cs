namespace Vesta.Timelines;

/// <summary>Shows a speaker's line on a caption view while the time is inside its clip.</summary>
public sealed class CaptionTrack : TimelineTrack
{
    private readonly List<CaptionClip> _clips = new();

    public CaptionTrack(ICaptionView view) => View = view;

    public ICaptionView View { get; }

    public IReadOnlyList<CaptionClip> Clips => _clips;

    public CaptionTrack Say(double start, double end, string speaker, string line)
    {
        _clips.Add(new CaptionClip(start, end, speaker, line));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly CaptionTrack _track;
        private int _shown = -1;

        public Playback(CaptionTrack track) => _track = track;

        private bool ViewIsAlive => _track.View is not VestaObject component || component.IsAlive();

        public override void Evaluate(double time)
        {
            if (!ViewIsAlive) return;
            var index = TimedClips.IndexAt(_track._clips, time);
            if (index == _shown) return;
            _shown = index;
            if (index < 0) _track.View.HideCaption();
            else _track.View.ShowCaption(_track._clips[index].Speaker, _track._clips[index].Line);
        }

        public override void End()
        {
            if (_shown < 0 || !ViewIsAlive) return;
            _shown = -1;
            _track.View.HideCaption();
        }
    }
}
