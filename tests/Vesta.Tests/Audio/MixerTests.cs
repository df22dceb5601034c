/*
 * Checks what the audio mixer produces and how playback positions move. `Source` puts a clip on a
 * new object, stepping `_host` mixes one frame's worth of sound into the mixer's buffer, and
 * `Heard` takes it out again. Most clips hold a constant level, so an expected output is simple
 * arithmetic on volumes. The last test leaves the host out and drives the clock and mixer directly
 * to measure allocation.
 */
using Vesta.Audio;
using Vesta.Hosting;

namespace Vesta.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run at the same time, so this class never overlaps the
/// allocation tests it shares the name with.
/// </summary>
[Collection(nameof(Timelines.SteadyStateAllocationTests))]
public sealed class MixerTests
{
    /// <summary>
    /// Sample frames mixed per host step: 44100 / 60 = 735, with no remainder. Each frame holds one
    /// value per channel.
    /// </summary>
    private const int FrameSamples = AudioMixer.SampleRate / 60;

    private readonly HeadlessHost _host = new();

    private World World => _host.World;

    /// <summary>A clip holding one value throughout, so the mixed level can be read off any sample.</summary>
    private static AudioClip Level(string name, float value, int frames) => new(name, Enumerable.Repeat(value, frames).ToArray());

    /// <summary>
    /// The properties are set inside the callback so that the clip is already assigned when
    /// play-on-awake takes effect.
    /// </summary>
    private AudioSource Source(AudioClip? clip, bool loop = false, bool playOnAwake = true) =>
        World.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnAwake = playOnAwake;
        });

    /// <summary>
    /// Returns left and right values interleaved, so frame i is at 2i and 2i + 1. Rendering removes
    /// what it reads, and the assertion fails if fewer frames were buffered than asked for.
    /// </summary>
    private float[] Heard(int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        Assert.Equal(frames, World.Audio.Render(buffer));
        return buffer;
    }

    [Fact]
    public void A_playing_tone_is_heard_sample_for_sample_on_both_channels()
    {
        var tone = Synth.Tone("beep", Waveform.Sine, 441f, 1f);
        Source(tone);

        _host.Step(3);
        var heard = Heard(3 * FrameSamples);

        // The clip has one channel, and its sample must reach both outputs unchanged, with no
        // resampling or gain.
        for (var i = 0; i < 3 * FrameSamples; i++)
        {
            Assert.Equal(tone.Samples[i], heard[2 * i]);
            Assert.Equal(tone.Samples[i], heard[2 * i + 1]);
        }
        Assert.Equal(0, World.Audio.BufferedFrames);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change to make, and the level then heard
    /// from a 0.5 clip. Volumes multiply, so halving either the source or the master gives 0.25.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, World>, float> Settings => new()
    {
        { "as authored", (_, _) => { }, 0.5f },
        { "source volume 0.5", (s, _) => s.Volume = 0.5f, 0.25f },
        { "master volume 0.5", (_, w) => w.Audio.MasterVolume = 0.5f, 0.25f },
        { "muted", (s, _) => s.Mute = true, 0f },
        { "source volume 0", (s, _) => s.Volume = 0f, 0f },
        { "master volume 0", (_, w) => w.Audio.MasterVolume = 0f, 0f },
        { "stopped", (s, _) => s.Stop(), 0f },
        { "paused", (s, _) => s.Pause(), 0f },
        { "disabled", (s, _) => s.Enabled = false, 0f },
        { "object deactivated", (s, _) => s.GameObject.SetActive(false), 0f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void The_level_heard_follows_volume_mute_and_playback_state(string setting, Action<AudioSource, World> apply, float expected)
    {
        var source = Source(Level("hum", 0.5f, AudioMixer.SampleRate), loop: true);
        // Applied before the first step, so no sound at the old level is in the buffer.
        apply(source, World);

        _host.Step(2);

        var heard = Heard(2 * FrameSamples);
        Assert.True(Array.TrueForAll(heard, s => MathF.Abs(s - expected) < 1e-6f), $"{setting}: heard {heard[0]}, expected {expected}");
    }

    [Fact]
    public void Silenced_sources_keep_their_place_but_stopped_ones_start_over()
    {
        var muted = Source(Level("a", 0.1f, AudioMixer.SampleRate));
        var quiet = Source(Level("b", 0.1f, AudioMixer.SampleRate));
        var stopped = Source(Level("c", 0.1f, AudioMixer.SampleRate));
        muted.Mute = true;
        World.Audio.MasterVolume = 0f;
        quiet.Volume = 0f;
        stopped.Stop();

        _host.RunFor(0.5);

        // Muting and zero volume silence the output but the position still advances, so unmuting
        // would resume half a second in. Stopping puts the position back to 0 and holds it there.
        Assert.Equal(0.5f, muted.PlaybackTime, 0.001f);
        Assert.Equal(0.5f, quiet.PlaybackTime, 0.001f);
        Assert.True(muted.IsPlaying);
        Assert.False(stopped.IsPlaying);
        Assert.Equal(0f, stopped.PlaybackTime);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_a_looping_clip_and_then_drop_out()
    {
        // The loop is 100 samples long, far shorter than what is heard, so it must wrap.
        var source = Source(Level("loop", 0.25f, 100), loop: true);
        // At 300 frames both shots end within the 735 of a single step.
        var shot = Level("shot", 0.25f, 300);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        Assert.Equal(2, source.OneShotCount);

        _host.Step(1);
        var heard = Heard(FrameSamples);

        // For the first 300 frames the loop and both shots add up: 0.25 + 0.25 + 0.25 × 0.5 =
        // 0.625. After that the loop alone remains at 0.25.
        for (var i = 0; i < FrameSamples; i++) Assert.Equal(i < 300 ? 0.625f : 0.25f, heard[2 * i], 1e-6f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_falls_silent()
    {
        var source = Source(Level("blip", 0.5f, 1000));

        _host.Step(2);
        var heard = Heard(2 * FrameSamples);

        // Index 2 × 999 is the left value of the clip's last frame, and the next frame must
        // already be silent. The two steps mix 1470 frames, so the end falls inside them.
        Assert.Equal(0.5f, heard[2 * 999]);
        Assert.Equal(0f, heard[2 * 1000]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playback_runs_on_unscaled_time_without_a_reader_and_keeps_only_the_latest_output()
    {
        var source = Source(Level("long", 0.5f, 10 * AudioMixer.SampleRate));
        // A time scale of 0 freezes scaled time, yet the sound must go on.
        World.Time.TimeScale = 0f;

        _host.RunFor(3);

        Assert.Equal(3f, source.PlaybackTime, 0.001f);
        // Three seconds make 132300 frames and nobody reads them. The buffer stops growing at its
        // capacity and does not hold playback back.
        Assert.Equal(AudioMixer.CapacityFrames, World.Audio.BufferedFrames);
        Assert.All(Heard(AudioMixer.CapacityFrames), s => Assert.Equal(0.5f, s));
    }

    [Fact]
    public void Pitch_and_the_clip_rate_set_how_fast_a_clip_plays()
    {
        var doubled = Source(Level("one second", 0.5f, AudioMixer.SampleRate));
        doubled.Pitch = 2f;
        var halfRate = Source(new AudioClip("half rate", Enumerable.Repeat(0.5f, 22050).ToArray(), sampleRate: 22050));

        _host.RunFor(0.6);

        // At double pitch the one-second clip is over after 0.5 s. The other clip has 22050
        // samples at 22050 Hz, also one second, so its position advances in step with real time.
        Assert.False(doubled.IsPlaying);
        Assert.Equal(0.6f, halfRate.PlaybackTime, 0.001f);
    }

    [Fact]
    public void Mixing_allocates_nothing_once_running()
    {
        var source = Source(Level("loop", 0.2f, 5000), loop: true);
        var buffer = new float[FrameSamples * AudioMixer.Channels];
        var mixer = World.Audio;
        // Warm-up steps keep one-time allocations out of the measurement.
        _host.Step(5);
        // 200,000 samples last about 4.5 s and the three rounds take 3 s, so the shot is mixed
        // throughout. It is created before counting starts.
        source.PlayOneShot(Level("shot", 0.1f, 200_000));

        // The lowest of three rounds: a collection on another thread can move this thread's count once.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                // Advancing the clock by hand keeps the host's other work out of the count.
                // Rendering after each mix also covers the reading side.
                World.Time.Advance(1.0 / 60);
                mixer.Run(World);
                mixer.Render(buffer);
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
