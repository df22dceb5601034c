/*
 * Checks generated sound by measuring its samples, along with the envelope, note names and clip
 * mixing it builds on. Pitch is judged by `SignChanges`, since a plain wave crosses zero twice per
 * period, and loudness by `Peak`. Slices such as `[..4410]` are 0.1 s at the 44100 Hz that the
 * generated clips use. The remaining tests compare exact gains, frequencies or samples, or expect
 * bad input to throw.
 */
using Vesta.Audio;

namespace Vesta.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// A zero sample is skipped and the one after it is counted instead, so 1, 0, -1 gives one
    /// change, not two. Leaving zero at the start counts as well, so expected ranges need a little
    /// room.
    /// </summary>
    private static int SignChanges(ReadOnlySpan<float> samples)
    {
        var changes = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (MathF.Sign(samples[i]) != MathF.Sign(samples[i - 1]) && samples[i] != 0f) changes++;
        }
        return changes;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Tones_have_the_asked_pitch_length_and_loudness(Waveform waveform)
    {
        var tone = Synth.Tone("tone", waveform, 220f, 1f, volume: 0.4f);

        Assert.Equal(44100, tone.Frames);
        Assert.Equal(1f, tone.Length);
        // The upper bound is the asked volume. The lower one leaves room for samples that miss the
        // exact crest of the wave.
        Assert.InRange(Peak(tone.Samples), 0.38f, 0.4f);
        // Two sign changes per period, give or take the ends.
        Assert.InRange(SignChanges(tone.Samples), 438, 442);
    }

    [Fact]
    public void A_sweep_rises_in_pitch_and_a_chord_stays_within_its_volume()
    {
        var sweep = Synth.Sweep("whoosh", Waveform.Sine, 200f, 800f, 1f).Samples;
        // In 0.1 s a steady 200 Hz would give 40 changes and 800 Hz would give 160. The ranges
        // below are shifted towards each other because the pitch keeps rising within each slice.
        var start = SignChanges(sweep[..4410]);
        var end = SignChanges(sweep[^4410..]);
        Assert.InRange(start, 38, 46);
        Assert.InRange(end, 144, 154);

        var chord = Synth.Chord("major", Waveform.Sine, [Note.Hz("C4"), Note.Hz("E4"), Note.Hz("G4")], 0.5f, volume: 0.6f);
        // Three voices at full volume could add up to 1.8, so staying within 0.6 means the volume
        // applies to the whole chord.
        Assert.InRange(Peak(chord.Samples), 0.3f, 0.6f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_decays_holds_and_releases_by_the_end(float t, float gain)
    {
        // Over one second the gain climbs to 1 at 0.1, falls to 0.5 at 0.2, holds until 0.8 and
        // reaches 0 at 1. So 0.15 is halfway down the decay, 0.75, and 0.9 is halfway through the
        // release, 0.25.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(gain, envelope.Gain(t, duration: 1f), 1e-5f);
    }

    [Fact]
    public void A_note_too_short_for_its_envelope_releases_from_where_it_stands()
    {
        // Attack, decay and release need 0.3 s, but the notes below last 0.15 s.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.1f);

        // Held for half its length, three quarters up the attack, then released over the other half.
        Assert.Equal(0.5f, envelope.Gain(0.05f, duration: 0.15f), 1e-5f);
        Assert.Equal(0.75f, envelope.Gain(0.075f, duration: 0.15f), 1e-5f);
        // Halfway through the shortened release, from 0.075 to 0.15 s, the gain is half of the
        // 0.75 it started from.
        Assert.Equal(0.375f, envelope.Gain(0.1125f, duration: 0.15f), 1e-5f);
        Assert.Equal(1f, Envelope.Pluck.Gain(0.002f, duration: 0.05f), 1e-5f);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_darker_with_less_brightness()
    {
        var a = Synth.Noise("a", 0.2f, seed: 7).Samples;
        var again = Synth.Noise("a", 0.2f, seed: 7).Samples;
        var other = Synth.Noise("b", 0.2f, seed: 8).Samples;
        var dark = Synth.Noise("dark", 0.2f, seed: 7, brightness: 0.05f).Samples;

        Assert.True(a.SequenceEqual(again));
        Assert.False(a.SequenceEqual(other));
        // Sign changes stand in for high-frequency content. The seed is the same, so the
        // difference comes from brightness alone.
        Assert.True(SignChanges(dark) < SignChanges(a) / 4);
    }

    [Fact]
    public void A_sequence_plays_its_notes_in_turn_with_silent_rests()
    {
        var melody = Synth.Sequence("jingle", Waveform.Square, [Note.Of("C5", 0.1f), Note.Rest(0.1f), Note.Of("G5", 0.2f)]);

        Assert.Equal(0.4f, melody.Length, 1e-4f);
        Assert.True(Peak(melody.Samples[..4410]) > 0.1f);
        // The rest must be exactly zero; a tail of the first note running into it would fail here.
        Assert.Equal(0f, Peak(melody.Samples[4410..8820]));
        Assert.True(SignChanges(melody.Samples[8820..]) > SignChanges(melody.Samples[..4410]));
    }

    [Fact]
    public void Mixing_places_clips_at_their_offsets_goes_stereo_when_needed_and_clips_the_sum()
    {
        // Four samples per second keep the clips small enough to write out: the 0.75 s offset
        // below is frame 3.
        var mono = new AudioClip("mono", [0.75f, 0.75f, 0.75f, 0.75f], sampleRate: 4);
        var stereo = new AudioClip("stereo", [0.5f, -0.5f, 0.5f, -0.5f], channels: 2, sampleRate: 4);

        var mixed = Synth.Mix("both", new ClipPlacement(mono), new ClipPlacement(stereo, Offset: 0.75f, Gain: 1f));

        Assert.Equal(2, mixed.Channels);
        Assert.Equal(5, mixed.Frames);
        // The mono clip fills both channels of frames 0 to 3. In frame 3 the clips overlap: left
        // is 0.75 + 0.5 = 1.25, limited to 1, and right is 0.75 - 0.5 = 0.25. Frame 4 holds the
        // stereo clip alone.
        Assert.Equal([0.75f, 0.75f, 0.75f, 0.75f, 0.75f, 0.75f, 1f, 0.25f, 0.5f, -0.5f], mixed.Samples.ToArray());
    }

    /// <summary>
    /// Case does not matter, A# and Bb are the same pitch, and the minus in C-1 belongs to the
    /// octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("a4", 440f)]
    [InlineData("C4", 261.6256f)]
    [InlineData("A#4", 466.1638f)]
    [InlineData("Bb4", 466.1638f)]
    [InlineData("C-1", 8.175799f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz) => Assert.Equal(hz, Note.Hz(name), 0.001f);

    /// <summary>
    /// In turn: a letter that is not accepted, a missing octave, an octave of two digits, and an
    /// octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A10")]
    [InlineData("A#x")]
    public void Malformed_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Note.Hz(name));

    [Fact]
    public void Malformed_clips_and_synthesis_requests_are_refused()
    {
        // Six samples divide evenly by 3, so it is the channel count that is refused. In the next
        // case the count is fine but 3 samples do not fill whole stereo frames.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("surround", new float[6], channels: 3));
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], channels: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Tone("none", Waveform.Sine, 440f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Tone("nan", Waveform.Sine, float.NaN, 1f));
        // The second clip takes the default rate, which is not 8000; mixing refuses unequal rates
        // and does not resample.
        Assert.Throws<ArgumentException>(() => Synth.Mix("rates", new ClipPlacement(new AudioClip("a", [0f], sampleRate: 8000)), new ClipPlacement(new AudioClip("b", [0f]))));
    }
}
