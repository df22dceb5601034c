using Vesta.Audio;

namespace Vesta.Timelines;

/// <summary>
/// Starts clips on an audio source when forward playback reaches their times. A sound started by the track stops
/// when the player stops driving it (stop, another asset, the end with None); pausing the timeline lets it finish.
/// </summary>
public sealed class AudioTrack : TimelineTrack
{
    private readonly List<KeyValuePair<double, AudioClip>> _cues = new();

    public AudioTrack(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    /// <summary>The (time, clip) cues in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<double, AudioClip>> Cues => _cues;

    public AudioTrack Play(double time, AudioClip clip)
    {
        _cues.Add(new KeyValuePair<double, AudioClip>(time, clip));
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback : TrackPlayback
    {
        private readonly AudioTrack _track;
        private AudioClip? _started;

        public Playback(AudioTrack track) => _track = track;

        public override void Cross(TimeCrossing crossing)
        {
            var source = _track.Source;
            if (!source.IsAlive()) return;
            foreach (var (time, clip) in _track._cues)
            {
                if (!crossing.Contains(time)) continue;
                source.Clip = clip;
                source.Play();
                _started = clip;
            }
        }

        public override void End()
        {
            var source = _track.Source;
            if (_started is not null && source.IsAlive() && ReferenceEquals(source.Clip, _started)) source.Stop();
            _started = null;
        }
    }
}
