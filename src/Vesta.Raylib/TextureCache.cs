/*
 * Turns sprites into GPU textures on first request and hands back the stored one afterwards, keyed
 * by sprite instance, so two equal sprites are uploaded separately.
 */
using Vesta.Rendering;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>Uploads each sprite once and keeps its texture for the life of the window.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Raylib_cs.Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        // The pixels are pinned because Raylib reads them through a raw pointer, needed only until
        // the upload returns.
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RaylibApi.LoadTextureFromImage(image);
        }
        RaylibApi.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        _textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) RaylibApi.UnloadTexture(texture);
        // Emptied so a second Dispose does not unload the same textures again.
        _textures.Clear();
    }
}
