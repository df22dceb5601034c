using Vesta.Audio;

namespace Vintor.Screens;

/// <summary>One entry of a scene's sound table: the name effects are requested by, and the clip it plays.</summary>
public sealed record Sounds(string name, AudioClip clip);
