using SecondChance.Content.Art;
using Vesta;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>
/// Who sails on the prison ship, as both of its scenes (and the landing at Bellam) dress them: Eli in convict grey
/// under his red dock cap, the bosun in navy, and the storm's colours.
/// </summary>
public static class CrossingCast
{
    public static readonly ActorId Eli = new("Eli");
    public static readonly ActorId Bosun = new("Bosun");

    public static readonly Color Storm = Color.FromHex("#1a2436");
    public static readonly Color Sea = Color.FromHex("#1d3b4f");
    public static readonly Color Foam = Color.FromHex("#c8d6de");
    public static readonly Color Rope = Color.FromHex("#c9a66b");
    public static readonly Color Canvas = Color.FromHex("#d9d2c2");

    public static CharacterLook EliLook => new(Eli.Name, WorldPalette.FairSkin, Color.FromHex("#6f7480"), Color.FromHex("#c0392b"), CharacterProp.KnitCap);

    public static CharacterLook BosunLook => new(Bosun.Name, WorldPalette.MidSkin, Color.FromHex("#2b3a55"), Color.FromHex("#3f8f8a"), CharacterProp.KnitCap, 1.1f);
}
