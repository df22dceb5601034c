namespace Vesta.Audio;

internal static class Oscillator
{
    /// <summary>The waveform's value at <paramref name="phase"/> (0..1 over one period), in -1..1.</summary>
    public static float Sample(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Saw => (float)(2 * phase - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
    };
}
