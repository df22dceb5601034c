using Vesta;

namespace SecondChance.Content.Art;

/// <summary>How a character looks: skin, costume, the one identifying prop, and the colour of the name tag.</summary>
public sealed record CharacterLook(string Name, Color Skin, Color Costume, Color Trim, CharacterProp Prop, float Height = 1f);

public enum CharacterProp
{
    KnitCap,
    JudgeRobe,
    SuitAndTie,
    HardHat,
}
