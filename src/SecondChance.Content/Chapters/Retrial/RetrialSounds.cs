/*
 * Synthesises the gallery's cheer from a noise roar and a short rising run of notes, for the sound
 * list of the retrial's scene.
 */
using SecondChance.Content.Audio;
using Vesta.Audio;

namespace SecondChance.Content.Chapters.Retrial;

/// <summary>Chapter 9's own effect: the full gallery's cheer as Eli walks free.</summary>
public static class RetrialSounds
{
    /// <summary>
    /// The note lengths and the rest add up to 1.4.
    /// </summary>
    public static readonly SoundId Cheer = new("gallery-cheer", () => Synth.Mix("gallery-cheer",
        new ClipPlacement(Synth.Noise("cheer-roar", 1.8f, 41, 0.3f, new Envelope(0.15f, 0.4f, 0.6f, 0.7f), 0.5f)),
        new ClipPlacement(Synth.Sequence("cheer-voices", Waveform.Triangle,
            [Note.Of("C4", 0.25f), Note.Of("E4", 0.25f), Note.Of("G4", 0.3f), Note.Rest(0.1f), Note.Of("C5", 0.5f)],
            0.12f, new Envelope(0.03f, 0.08f, 0.6f, 0.1f)), 0.1f)));
}
