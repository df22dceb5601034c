namespace Vesta.CameraRig;

/// <summary>Smooth one-dimensional gradient (Perlin) noise in about [-1, 1], the same for the same input on every run.</summary>
public static class GradientNoise
{
    public static float Sample(float x)
    {
        var cell = (int)MathF.Floor(x);
        var f = x - cell;
        var left = Gradient(cell) * f;
        var right = Gradient(cell + 1) * (f - 1f);
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        return 2f * (left + (right - left) * fade);
    }

    private static float Gradient(int cell)
    {
        var h = unchecked((uint)cell * 0x27D4EB2Du);
        h ^= h >> 15;
        h = unchecked(h * 0x85EBCA6Bu);
        h ^= h >> 13;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }
}
