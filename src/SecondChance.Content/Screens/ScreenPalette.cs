/*
 * Holds the named colours that the screen builders and the sprites drawn in ScreenArt share, so
 * changing one value here recolours panels, buttons and generated pictures together.
 */
using Vesta;

namespace SecondChance.Content.Screens;

/// <summary>The colours of every screen, from the art direction: night, harbour blue, signal gold, rescue green, alarm red, paper.</summary>
public static class ScreenPalette
{
    public static readonly Color Ink = Color.FromHex("#1b2333");
    public static readonly Color Night = Color.FromHex("#24324a");
    public static readonly Color Harbour = Color.FromHex("#2f6fb0");
    /// <summary>
    /// The Deep shades are darker partners of the colours they are named after: a Pill takes such a
    /// pair as its face and the lip under it.
    /// </summary>
    public static readonly Color DeepHarbour = Color.FromHex("#1f4f82");
    public static readonly Color Sky = Color.FromHex("#5b9bd5");
    public static readonly Color Paper = Color.FromHex("#f4efe4");
    public static readonly Color Gold = Color.FromHex("#f2b233");
    public static readonly Color DeepGold = Color.FromHex("#c98d1c");
    public static readonly Color Go = Color.FromHex("#3fb56b");
    public static readonly Color DeepGo = Color.FromHex("#2e8a50");
    public static readonly Color Alarm = Color.FromHex("#d9483b");
    public static readonly Color DeepAlarm = Color.FromHex("#a8342a");
    public static readonly Color Stone = Color.FromHex("#8d8f94");
}
