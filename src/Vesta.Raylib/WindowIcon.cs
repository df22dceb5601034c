namespace Vesta.Raylib;

/// <summary>A square window icon: <see cref="Size"/> by <see cref="Size"/> pixels, row by row from the top, four bytes (RGBA) each.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba)
{
    public WindowIcon Validate() =>
        Size > 0 && Rgba.Length == Size * Size * 4 ? this : throw new ArgumentException("The icon's pixels do not fill its square.");
}
