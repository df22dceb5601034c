using Vesta;

namespace SecondChance.Content.Screens;

/// <summary>The colours of every screen: deep harbour blue, brass gold, warm paper and a signal red.</summary>
public static class ScreenPalette
{
    public static readonly Color Night = Color.FromHex("#0f1a2b");
    public static readonly Color Harbour = Color.FromHex("#1d3557");
    public static readonly Color Deck = Color.FromHex("#274472");
    public static readonly Color Paper = Color.FromHex("#f4ecd8");
    public static readonly Color Ink = Color.FromHex("#1b1b1f");
    public static readonly Color Gold = Color.FromHex("#f6b93b");
    public static readonly Color DeepGold = Color.FromHex("#d98e04");
    public static readonly Color Go = Color.FromHex("#2ecc71");
    public static readonly Color DeepGo = Color.FromHex("#1e9e55");
    public static readonly Color Alarm = Color.FromHex("#e63946");
    public static readonly Color DeepAlarm = Color.FromHex("#a4161a");
    public static readonly Color Sky = Color.FromHex("#4ea8de");
    public static readonly Color Mute = Color.FromHex("#8d99ae");
    public static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 1f);
}
