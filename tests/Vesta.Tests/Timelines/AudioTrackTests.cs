/*
 * Follows one audio cue at 1 s through hand evaluation, playback, pause and stop, reading the
 * state of the source after each.
 */
using Vesta.Audio;
using Vesta.Timelines;

namespace Vesta.Tests.Timelines;

public class AudioTrackTests
{
    [Fact]
    public void CueStartsItsClipWhenPlaybackReachesItAndStopsWithThePlayer()
    {
        var f = new TimelineFixture();
        // Play-on-awake is off so that nothing but the track can start the source.
        var source = f.World.CreateObject("Voice").AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var line = Synth.Tone("line", Waveform.Sine, 440f, 3f);
        var asset = new TimelineAsset("t", 5);
        asset.Add(new AudioTrack(source)).Play(1, line);
        f.Player.Asset = asset;

        f.Player.Time = 2;
        f.Player.Evaluate();
        f.Host.Step();
        Assert.False(source.IsPlaying);

        f.Player.Stop();
        f.Player.Play();
        // Runs of 0.9 and then 0.2 s bracket the cue.
        f.Host.RunFor(0.9);
        Assert.False(source.IsPlaying);
        f.Host.RunFor(0.2);
        Assert.True(source.IsPlaying);
        Assert.Same(line, source.Clip);

        // A pause leaves the clip sounding; only Stop silences it.
        f.Player.Pause();
        f.Host.Step();
        Assert.True(source.IsPlaying);
        f.Player.Stop();
        Assert.False(source.IsPlaying);
    }
}
