using Vesta;

namespace SecondChance.Content.Art;

/// <summary>
/// How a character looks: skin, costume, the identifying prop and its trim colour, height, and build (the width of
/// the shoulders and torso, 1 for an average build), so silhouettes tell the cast apart.
/// </summary>
public sealed record CharacterLook(string Name, Color Skin, Color Costume, Color Trim, CharacterProp Prop, float Height = 1f, float Build = 1f);

public enum CharacterProp
{
    KnitCap,
    JudgeRobe,
    SuitAndTie,
    HardHat,
}
