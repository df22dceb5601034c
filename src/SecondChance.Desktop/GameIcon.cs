using Vesta.Raylib;

namespace SecondChance.Desktop;

/// <summary>The window icon, drawn here: a gold ring with its open end turning back on itself, on the harbour's night blue.</summary>
public static class GameIcon
{
    public const int Size = 64;

    public static WindowIcon Build()
    {
        var rgba = new byte[Size * Size * 4];
        var centre = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (r, g, b, a) = Pixel(x - centre, centre - y);
                var i = (y * Size + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = a;
            }
        }
        return new WindowIcon(Size, rgba);
    }

    private static (byte, byte, byte, byte) Pixel(float x, float y)
    {
        // Rounded square of the background.
        const float half = Size * 0.5f - 1f;
        const float corner = 12f;
        var qx = MathF.Max(MathF.Abs(x) - (half - corner), 0f);
        var qy = MathF.Max(MathF.Abs(y) - (half - corner), 0f);
        if (qx * qx + qy * qy > corner * corner) return (0, 0, 0, 0);

        var radius = MathF.Sqrt(x * x + y * y);
        var angle = MathF.Atan2(y, x) * 180f / MathF.PI;
        // The ring leaves a gap at the upper right, where an arrow head points back along it.
        var onRing = radius is > 15f and < 23f && angle is < 20f or > 70f;
        var head = x > 8f && y > 8f && x < 26f && y < 26f && x + y < 40f && MathF.Abs(x - y) < 26f - (x + y) * 0.25f && radius > 17f;
        return onRing || head ? ((byte)242, (byte)177, (byte)52, (byte)255) : ((byte)27, (byte)42, (byte)65, (byte)255);
    }
}
