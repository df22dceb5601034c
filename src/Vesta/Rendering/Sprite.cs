namespace Vesta.Rendering;

/// <summary>
/// A named RGBA image made in code (straight alpha, rows from the top). The backend uploads it once as a
/// texture and keys it by the sprite itself, so a sprite's pixels are not changed after it is first drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite \"{name}\" needs a positive size, not {width}x{height}.");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"Sprite \"{name}\" needs {width * height * 4} bytes of RGBA, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A sprite whose every pixel is <paramref name="shade"/>(x, y) for pixel centres in [0, 1] (y down).</summary>
    public static Sprite FromFunction(string name, int width, int height, Func<float, float, Color> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = shade((x + 0.5f) / width, (y + 0.5f) / height);
                var i = (y * width + x) * 4;
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = c.A8;
            }
        }
        return new Sprite(name, width, height, pixels);
    }

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> pixels, edges smoothed over one pixel.</summary>
    public static Sprite RoundedRectangle(string name, int width, int height, float radius, Color color)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(width, height) * 0.5f);
        var pixels = new byte[width * height * 4];
        var rowBytes = width * 4;
        var straightRow = -1;
        for (var y = 0; y < height; y++)
        {
            var py = (y + 0.5f) / height * height;
            var cy = Math.Clamp(py, radius, height - radius);
            var row = pixels.AsSpan(y * rowBytes, rowBytes);
            // Rows between the corners have no vertical distance, so they are all alike: shade one and copy it.
            if (py == cy && straightRow >= 0)
            {
                pixels.AsSpan(straightRow * rowBytes, rowBytes).CopyTo(row);
                continue;
            }
            if (py == cy) straightRow = y;
            var straightColumn = -1;
            for (var x = 0; x < width; x++)
            {
                var px = (x + 0.5f) / width * width;
                var cx = Math.Clamp(px, radius, width - radius);
                // Likewise across: pixels between the corners have no horizontal distance.
                if (px == cx && straightColumn >= 0)
                {
                    row.Slice(straightColumn * 4, 4).CopyTo(row.Slice(x * 4, 4));
                    continue;
                }
                if (px == cx) straightColumn = x;
                var distance = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
                var coverage = radius <= 0f ? 1f : Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                var c = color.WithAlpha(color.A * coverage);
                row[x * 4] = c.R8;
                row[x * 4 + 1] = c.G8;
                row[x * 4 + 2] = c.B8;
                row[x * 4 + 3] = c.A8;
            }
        }
        return new Sprite(name, width, height, pixels);
    }

    /// <summary>A filled circle of <paramref name="diameter"/> pixels with a smoothed edge.</summary>
    public static Sprite Circle(string name, int diameter, Color color) => RoundedRectangle(name, diameter, diameter, diameter * 0.5f, color);

    /// <summary>A ring (circle outline) <paramref name="thickness"/> pixels wide.</summary>
    public static Sprite Ring(string name, int diameter, float thickness, Color color) =>
        FromFunction(name, diameter, diameter, (u, v) =>
        {
            var r = diameter * 0.5f;
            var distance = MathF.Sqrt((u * diameter - r) * (u * diameter - r) + (v * diameter - r) * (v * diameter - r));
            var outer = Math.Clamp(r - distance + 0.5f, 0f, 1f);
            var inner = Math.Clamp(distance - (r - thickness) + 0.5f, 0f, 1f);
            return color.WithAlpha(color.A * outer * inner);
        });

    /// <summary>A top-to-bottom gradient.</summary>
    public static Sprite VerticalGradient(string name, int width, int height, Color top, Color bottom) =>
        FromFunction(name, width, height, (_, v) => Color.Lerp(top, bottom, v));

    /// <summary>A left-to-right gradient.</summary>
    public static Sprite HorizontalGradient(string name, int width, int height, Color left, Color right) =>
        FromFunction(name, width, height, (u, _) => Color.Lerp(left, right, u));

    /// <summary>A soft round spot, opaque in the middle and clear at the rim (particles, glows).</summary>
    public static Sprite SoftDot(string name, int diameter, Color color) =>
        FromFunction(name, diameter, diameter, (u, v) =>
        {
            var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
            var falloff = Math.Clamp(1f - d, 0f, 1f);
            return color.WithAlpha(color.A * falloff * falloff);
        });

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
