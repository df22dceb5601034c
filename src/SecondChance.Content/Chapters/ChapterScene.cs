using SecondChance.Content.Audio;
using Vesta;
using Vesta.Rendering;
using Vintor.Core;

namespace SecondChance.Content.Chapters;

/// <summary>Builds a chapter's set under <paramref name="parent"/>: its objects and the stage its cues refer to.</summary>
public delegate Stage SetBuilder(World world, Transform parent, Transform mainCamera);

/// <summary>
/// One scene of a chapter: where it plays, the set it builds, the script it plays there, the sound effects its
/// cues use (prepared while the scene loads) and the camera's clear colour.
/// </summary>
public sealed record ChapterScene(SceneName Scene, SetBuilder Set, ChapterScript Script, IReadOnlyList<SoundId> Sounds, Color Background);
