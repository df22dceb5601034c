using System.Collections.Concurrent;
using System.Numerics;
using Vesta;
using Vesta.Rendering;
using Vintor.Screens;

namespace SecondChance.Content.Screens;

/// <summary>
/// The procedural pictures of the screens. White shapes are tinted by their image's colour; each picture is
/// made once per process, since sprites are immutable once drawn.
/// </summary>
public static class ScreenArt
{
    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRectangle("ui-card", 256, 256, 40, Color.White));
    private static readonly Lazy<Sprite> DotSprite = new(() => Sprite.Circle("ui-dot", 128, Color.White));
    private static readonly Lazy<Sprite> GlowSprite = new(() => Sprite.SoftDot("ui-glow", 128, Color.White));
    private static readonly Lazy<Sprite> NightSprite = new(() =>
        Sprite.VerticalGradient("ui-night", 4, 256, ScreenPalette.Night, ScreenPalette.Ink));
    private static readonly Lazy<Sprite> BillSprite = new(() => Bill());
    private static readonly Lazy<Sprite> ScaleSprite = new(() => MeterScale());
    private static readonly Lazy<Sprite> ScanLinesSprite = new(() =>
        Sprite.FromFunction("ui-scanlines", 2, 480, (_, v) => ((int)(v * 480) % 4) < 2 ? new Color(0f, 0f, 0f, 0.3f) : Color.Clear));

    private static readonly Lazy<Sprite> SwitchOnSprite = new(() => Switch("ui-switch-on", on: true));
    private static readonly Lazy<Sprite> SwitchOffSprite = new(() => Switch("ui-switch-off", on: false));
    private static readonly Lazy<Sprite> RingSprite = new(() => Sprite.Ring("ui-ring", 128, 18, Color.White));

    private static readonly Lazy<Sprite> StarSprite = new(() => Sprite.FromFunction("ui-star", 128, 128, (u, v) => InStar(u, v) ? Color.White : Color.Clear));

    private static readonly ConcurrentDictionary<(int Width, int Height, int Radius), Sprite> RoundedBySize = new();

    /// <summary>Canvas units per sprite pixel: the reference canvas drawn in the default 540x960 window.</summary>
    private const float UnitsPerPixel = 2f;

    /// <summary>
    /// A white rounded rectangle made for one size, so its corners stay round instead of stretching; pixel for
    /// pixel in the default window.
    /// </summary>
    public static Sprite Rounded(Vector2 size, float radius)
    {
        var key = ((int)MathF.Ceiling(size.X / UnitsPerPixel), (int)MathF.Ceiling(size.Y / UnitsPerPixel), (int)MathF.Round(radius / UnitsPerPixel));
        return RoundedBySize.GetOrAdd(key, k => Sprite.RoundedRectangle($"ui-rounded-{k.Width}x{k.Height}-{k.Radius}", Math.Max(1, k.Width), Math.Max(1, k.Height), k.Radius, Color.White));
    }

    public static Sprite SwitchOn => SwitchOnSprite.Value;

    public static Sprite SwitchOff => SwitchOffSprite.Value;

    public static Sprite Ring => RingSprite.Value;

    /// <summary>A rounded square for any card; stretched, its corners turn elliptical, so <see cref="Rounded"/> suits fixed sizes.</summary>
    public static Sprite Card => CardSprite.Value;

    public static Sprite Dot => DotSprite.Value;

    public static Sprite Glow => GlowSprite.Value;

    public static Sprite NightGradient => NightSprite.Value;

    public static Sprite CashBill => BillSprite.Value;

    /// <summary>The needle meter's scale, 576 units wide: 2x beyond ±216, 2.5x between ±74 and ±216, 3x in the middle.</summary>
    public static Sprite MultiplierScale => ScaleSprite.Value;

    public static Sprite ScanLines => ScanLinesSprite.Value;

    /// <summary>A five-pointed star, point up.</summary>
    public static Sprite Star => StarSprite.Value;

    /// <summary>Whether a point of the unit square lies inside a five-pointed star whose inner radius is 0.4 of its outer one.</summary>
    private static bool InStar(float u, float v)
    {
        const float arm = MathF.PI * 2f / 5f;
        const float inner = 0.4f;
        var x = u - 0.5f;
        var y = 0.5f - v;
        var radius = MathF.Sqrt(x * x + y * y) / 0.48f;
        if (radius > 1f) return false;
        // Folded into half an arm: the inner corner lies straight up at the inner radius, the tip half an arm aside.
        var phase = ((MathF.Atan2(x, y) % arm) + arm) % arm;
        var folded = MathF.Abs(phase - arm * 0.5f);
        var (px, py) = (MathF.Sin(folded) * radius, MathF.Cos(folded) * radius);
        var (tipX, tipY) = (MathF.Sin(arm * 0.5f), MathF.Cos(arm * 0.5f));
        return (tipX * (py - inner)) - ((tipY - inner) * px) <= 0f;
    }

    /// <summary>The scale's picture is 288 pixels for its 576 units, so one pixel is two units.</summary>
    private static Sprite MeterScale()
    {
        const int width = 288;
        const int height = 48;
        var outer = ScreenPalette.Go;
        var middle = ScreenPalette.Sky;
        var inner = ScreenPalette.Gold;
        return Sprite.FromFunction("ui-meter-scale", width, height, (u, v) =>
        {
            var x = Math.Abs(u * 576f - 288f);
            var band = x > RewardMultiplier.OuterBand ? outer : x > RewardMultiplier.InnerBand ? middle : inner;
            var edge = Math.Min(Math.Min(u * width, (1f - u) * width), Math.Min(v * height, (1f - v) * height));
            var divider = Math.Abs(x - RewardMultiplier.OuterBand) < 2f || Math.Abs(x - RewardMultiplier.InnerBand) < 2f;
            if (divider) return ScreenPalette.Night;
            return edge < 2f ? ScreenPalette.Night : band;
        });
    }

    /// <summary>A toggle: a green track with the knob right when on, a grey one with the knob left when off.</summary>
    private static Sprite Switch(string name, bool on)
    {
        const int width = 160;
        const int height = 80;
        var track = on ? ScreenPalette.Go : ScreenPalette.Stone;
        var knobX = on ? width - height * 0.5f : height * 0.5f;
        return Sprite.FromFunction(name, width, height, (u, v) =>
        {
            var px = u * width;
            var py = v * height;
            var r = height * 0.5f;
            var kx = px - knobX;
            var ky = py - r;
            var knob = Math.Clamp(r - 8f - MathF.Sqrt(kx * kx + ky * ky) + 0.5f, 0f, 1f);
            var cx = Math.Clamp(px, r, width - r);
            var dx = px - cx;
            var inside = Math.Clamp(r - MathF.Sqrt(dx * dx + ky * ky) + 0.5f, 0f, 1f);
            var color = Color.Lerp(track, Color.White, knob);
            return color.WithAlpha(inside);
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
