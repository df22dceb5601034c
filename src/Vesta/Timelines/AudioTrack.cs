using Vesta.Audio;

namespace Vesta.Timelines;

/// <summary>
/// Starts clips on an audio source when forward playback reaches their times. A sound started by the track stops
/// when the player stops driving it (stop, another asset, the end with None); pausing the timeline lets it finish.
/// </summary>
public sealed class AudioTrack : CueTrack<AudioClip>
{
    public AudioTrack(AudioSource source) => Source = source;

    public AudioSource Source { get; }

    public AudioTrack Play(double time, AudioClip clip)
    {
        AddCue(time, clip);
        return this;
    }

    public override TrackPlayback Bind(TimelinePlayer player) => new Playback(this);

    private sealed class Playback(AudioTrack track) : CuePlayback(track)
    {
        private AudioClip? _started;

        protected override bool TargetIsAlive => track.Source.IsAlive();

        protected override void Fire(AudioClip cue)
        {
            track.Source.Clip = cue;
            track.Source.Play();
            _started = cue;
        }

        public override void End()
        {
            if (_started is not null && track.Source.IsAlive() && ReferenceEquals(track.Source.Clip, _started)) track.Source.Stop();
            _started = null;
        }
    }
}
