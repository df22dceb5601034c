using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Screens;

/// <summary>
/// The procedural pictures of the screens. White shapes are tinted by their image's colour; each picture is
/// made once per process, since sprites are immutable once drawn.
/// </summary>
public static class ScreenArt
{
    private static readonly Lazy<Sprite> PillSprite = new(() => Sprite.RoundedRectangle("ui-pill", 256, 96, 48, Color.White));
    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRectangle("ui-card", 256, 256, 40, Color.White));
    private static readonly Lazy<Sprite> DotSprite = new(() => Sprite.Circle("ui-dot", 128, Color.White));
    private static readonly Lazy<Sprite> GlowSprite = new(() => Sprite.SoftDot("ui-glow", 128, Color.White));
    private static readonly Lazy<Sprite> NightSprite = new(() =>
        Sprite.VerticalGradient("ui-night", 4, 256, ScreenPalette.Harbour, ScreenPalette.Night));
    private static readonly Lazy<Sprite> BillSprite = new(() => Bill());
    private static readonly Lazy<Sprite> ScaleSprite = new(() => MeterScale());
    private static readonly Lazy<Sprite> ScanLinesSprite = new(() =>
        Sprite.FromFunction("ui-scanlines", 4, 64, (_, v) => ((int)(v * 64) % 4) < 2 ? new Color(0f, 0f, 0f, 0.35f) : Color.Clear));

    public static Sprite Pill => PillSprite.Value;

    public static Sprite Card => CardSprite.Value;

    public static Sprite Dot => DotSprite.Value;

    public static Sprite Glow => GlowSprite.Value;

    public static Sprite NightGradient => NightSprite.Value;

    public static Sprite CashBill => BillSprite.Value;

    /// <summary>The needle meter's scale, 576 units wide: 2x beyond ±216, 2.5x between ±74 and ±216, 3x in the middle.</summary>
    public static Sprite MultiplierScale => ScaleSprite.Value;

    public static Sprite ScanLines => ScanLinesSprite.Value;

    /// <summary>The scale's picture is 288 pixels for its 576 units, so one pixel is two units.</summary>
    private static Sprite MeterScale()
    {
        const int width = 288;
        const int height = 48;
        var outer = ScreenPalette.Sky;
        var middle = ScreenPalette.Gold;
        var inner = ScreenPalette.Go;
        return Sprite.FromFunction("ui-meter-scale", width, height, (u, v) =>
        {
            var x = Math.Abs(u * 576f - 288f);
            var band = x > 216f ? outer : x > 74f ? middle : inner;
            var edge = Math.Min(Math.Min(u * width, (1f - u) * width), Math.Min(v * height, (1f - v) * height));
            var divider = Math.Abs(x - 216f) < 2f || Math.Abs(x - 74f) < 2f;
            if (divider) return ScreenPalette.Night;
            return edge < 2f ? ScreenPalette.Night : band;
        });
    }

    private static Sprite Bill() => Sprite.FromFunction("ui-bill", 96, 48, (u, v) =>
    {
        var border = u < 0.06f || u > 0.94f || v < 0.1f || v > 0.9f;
        var dx = (u - 0.5f) * 2f;
        var dy = (v - 0.5f) * 2f * 0.5f;
        var seal = dx * dx + dy * dy * 4f < 0.09f;
        if (border) return Color.FromHex("#1e7d45");
        return seal ? Color.FromHex("#c9f2d2") : Color.FromHex("#58c27d");
    });
}
