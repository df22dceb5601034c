namespace Vesta.Audio;

/// <summary>One clip being played by a source: where it is and how loud. A value type so voices cost no allocation.</summary>
internal struct Voice
{
    public AudioClip Clip;

    /// <summary>Read position in frames of the clip; fractional when the pitch or the clip's rate differs from the mixer's.</summary>
    public double Position;

    public float Gain;

    public Voice(AudioClip clip, float gain)
    {
        Clip = clip;
        Position = 0;
        Gain = gain;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> output frames of this voice into a stereo block, reading the clip
    /// <paramref name="step"/> frames per output frame. Returns false once a voice that does not loop has ended.
    /// </summary>
    public bool MixInto(Span<float> block, int frames, float gain, double step, bool loop)
    {
        var length = Clip.Frames;
        if (length == 0) return false;
        if (gain == 0f) return Advance(frames * step, length, loop);

        var samples = Clip.Samples;
        var stereo = Clip.Channels == 2;
        var pos = Position;
        for (var f = 0; f < frames; f++)
        {
            var i = (int)pos;
            var frac = (float)(pos - i);
            var next = i + 1 < length ? i + 1 : loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                left = samples[2 * i];
                right = samples[2 * i + 1];
                if (frac != 0f)
                {
                    var nl = next < 0 ? 0f : samples[2 * next];
                    var nr = next < 0 ? 0f : samples[2 * next + 1];
                    left += (nl - left) * frac;
                    right += (nr - right) * frac;
                }
            }
            else
            {
                left = samples[i];
                if (frac != 0f) left += ((next < 0 ? 0f : samples[next]) - left) * frac;
                right = left;
            }
            block[2 * f] += left * gain;
            block[2 * f + 1] += right * gain;

            pos += step;
            if (pos >= length)
            {
                if (!loop)
                {
                    Position = pos;
                    return false;
                }
                pos %= length;
            }
        }
        Position = pos;
        return true;
    }

    private bool Advance(double by, int length, bool loop)
    {
        Position += by;
        if (Position < length) return true;
        if (!loop) return false;
        Position %= length;
        return true;
    }
}
