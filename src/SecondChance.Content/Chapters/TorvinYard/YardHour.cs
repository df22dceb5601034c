using SecondChance.Content.Art;
using Vesta;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>The hour a yard level plays at: the key light, the ambient fill and whether the lamps burn.</summary>
public sealed record YardHour(Color KeyColor, float KeyIntensity, Color Ambient, bool LampsLit)
{
    /// <summary>A hard, pale noon.</summary>
    public static readonly YardHour Noon = new(Color.FromHex("#fff4e0"), 0.9f, WorldPalette.Ambient, LampsLit: false);

    /// <summary>A low orange sun under a violet dusk, the lamps lit for the count.</summary>
    public static readonly YardHour Evening = new(Color.FromHex("#ffb070"), 0.75f, Color.FromHex("#5a5478"), LampsLit: true);
}
