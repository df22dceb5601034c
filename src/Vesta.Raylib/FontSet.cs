using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// The UI's regular and bold fonts: a TrueType face found on the system (or given), rasterised at a size that
/// matches the window's UI scale so text stays crisp, with the built-in font when none is found.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>Printable ASCII, Latin-1 and the typographic punctuation that story text uses.</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]).ToArray();

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private bool _loaded;

    public FontSet(string? regularPath, string? boldPath)
    {
        _regularPath = regularPath ?? RegularCandidates.FirstOrDefault(File.Exists);
        _boldPath = boldPath ?? BoldCandidates.FirstOrDefault(File.Exists) ?? _regularPath;
    }

    public Raylib_cs.Font Regular { get; private set; }

    public Raylib_cs.Font Bold { get; private set; }

    /// <summary>The pixel size the glyphs are rasterised at.</summary>
    public int PixelSize { get; private set; }

    public string Description => _regularPath ?? "the built-in font";

    /// <summary>Loads (or reloads, when the scale has moved far enough) the faces for <paramref name="uiScale"/> pixels per canvas unit.</summary>
    public void MatchScale(float uiScale)
    {
        var size = Math.Clamp((int)MathF.Round(128f * uiScale), 24, 192);
        if (_loaded && Math.Abs(size - PixelSize) < PixelSize * 0.15f) return;
        Unload();
        PixelSize = size;
        Regular = Load(_regularPath, size);
        Bold = _boldPath == _regularPath ? Regular : Load(_boldPath, size);
        _loaded = true;
    }

    public void Dispose() => Unload();

    private static Raylib_cs.Font Load(string? path, int size)
    {
        if (path is null) return RaylibApi.GetFontDefault();
        var font = RaylibApi.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0) return RaylibApi.GetFontDefault();
        RaylibApi.GenTextureMipmaps(ref font.Texture);
        RaylibApi.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
        return font;
    }

    private void Unload()
    {
        if (!_loaded) return;
        var defaultId = RaylibApi.GetFontDefault().Texture.Id;
        if (Regular.Texture.Id != defaultId) RaylibApi.UnloadFont(Regular);
        if (Bold.Texture.Id != defaultId && Bold.Texture.Id != Regular.Texture.Id) RaylibApi.UnloadFont(Bold);
        _loaded = false;
    }
}
