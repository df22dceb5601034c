using Vesta.Audio;

namespace SecondChance.Content.Audio;

/// <summary>
/// Looping music per scene, composed as note patterns over a plucked bass: an F major tune for the menu and a
/// patient A minor bed for the levels that leaves room for the story.
/// </summary>
public static class SceneMusic
{
    private const float Beat = 0.25f;

    private static readonly Lazy<AudioClip> MenuClip = new(() => Loop("music-menu",
        melody: ["A4", "C5", "F5", "E5", "D5", "C5", "A4", "-", "Bb4", "D5", "G5", "F5", "E5", "C5", "F5", "-"],
        bass: ["F2", "F2", "D2", "D2", "Bb1", "Bb1", "C2", "C2"],
        melodyWave: Waveform.Triangle));

    private static readonly Lazy<AudioClip> LevelClip = new(() => Loop("music-level",
        melody: ["A4", "-", "C5", "-", "E5", "-", "D5", "C5", "B4", "-", "G4", "-", "A4", "-", "-", "-"],
        bass: ["A2", "A2", "F2", "F2", "D2", "D2", "E2", "E2"],
        melodyWave: Waveform.Sine));

    public static AudioClip Menu => MenuClip.Value;

    public static AudioClip Level => LevelClip.Value;

    /// <summary>A melody of sixteen steps over a bass of eight, played twice so the loop breathes.</summary>
    private static AudioClip Loop(string name, string[] melody, string[] bass, Waveform melodyWave)
    {
        var lead = Synth.Sequence(name + "-lead", melodyWave, Notes(melody, Beat), 0.16f, new Envelope(0.01f, 0.12f, 0.5f, 0.08f));
        var low = Synth.Sequence(name + "-bass", Waveform.Triangle, Notes(bass, Beat * 2f), 0.2f, new Envelope(0.01f, 0.2f, 0.6f, 0.1f));
        var length = lead.Length;
        return Synth.Mix(name,
            new ClipPlacement(lead), new ClipPlacement(low),
            new ClipPlacement(lead, length), new ClipPlacement(low, length));
    }

    private static Note[] Notes(string[] names, float duration) =>
        Array.ConvertAll(names, n => n == "-" ? Note.Rest(duration) : Note.Of(n, duration));
}
