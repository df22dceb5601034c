namespace Vesta.Audio;

/// <summary>One step of a melody: a pitch in hertz (0 or less is a rest) held for a number of seconds.</summary>
public readonly record struct Note(float Frequency, float Duration)
{
    public static Note Rest(float duration) => new(0f, duration);

    /// <summary>A note by name, such as "A4" (440 Hz), "C#5" or "Bb3".</summary>
    public static Note Of(string name, float duration) => new(Hz(name), duration);

    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int midiNote) => (float)(440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0));

    /// <summary>Frequency of a note name: a letter A to G, an optional '#' or 'b', and an octave number (-1 to 9).</summary>
    public static float Hz(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name."),
        };
        var index = 1;
        if (index < name.Length && name[index] is '#' or 'b')
        {
            semitone += name[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave)
            || octave is < -1 or > 9)
        {
            throw new FormatException($"\"{name}\" is not a note name.");
        }
        return Hz((octave + 1) * 12 + semitone);
    }
}
