/*
 * Holds the shared colours for sets and characters as static values, parsed from hex once when the
 * class is first initialised. Being readonly, they can't be reassigned at run time, so a change of
 * look is made here and reaches whatever reads the field.
 */
using Vesta;

namespace SecondChance.Content.Art;

/// <summary>The colours of the sets and characters, from the art direction.</summary>
public static class WorldPalette
{
    public static readonly Color Ink = Color.FromHex("#1b2333");
    public static readonly Color Night = Color.FromHex("#24324a");
    public static readonly Color Oak = Color.FromHex("#7a4a2a");
    public static readonly Color LightOak = Color.FromHex("#9a6336");
    public static readonly Color Stone = Color.FromHex("#8d8f94");
    public static readonly Color Floor = Color.FromHex("#5a4636");
    public static readonly Color Wall = Color.FromHex("#c9b79c");
    /// <summary>
    /// Two hex digits per channel, red first: f2, b2, 33 is 242, 178, 51 out of 255.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#f2b233");
    public static readonly Color Paper = Color.FromHex("#f4efe4");
    public static readonly Color Alarm = Color.FromHex("#d9483b");
    public static readonly Color Harbour = Color.FromHex("#2f6fb0");
    public static readonly Color LampGlow = Color.FromHex("#ffe2a0");
    public static readonly Color KeyLight = Color.FromHex("#fff1dc");
    public static readonly Color Ambient = Color.FromHex("#98a0b4");

    public static readonly Color FairSkin = Color.FromHex("#e0ac80");
    public static readonly Color MidSkin = Color.FromHex("#c68642");
    public static readonly Color DeepSkin = Color.FromHex("#8d5524");
}
