using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// The native library saves its own "screenshotNNN.png" into the working directory whenever F12 is pressed, on
/// top of the game's own screenshot into the data folder. This removes the library's copy right after it is
/// written, so F12 leaves one file, where the game says it is.
/// </summary>
internal sealed class LibraryScreenCapture
{
    private int _counter;
    private bool _capturing;
    private DateTime _since;

    /// <summary>Called before the frame ends: notes whether the library takes its picture in this frame.</summary>
    public void BeforeEndDrawing()
    {
        _capturing = RaylibApi.IsKeyPressed(KeyboardKey.F12);
        if (_capturing) _since = DateTime.UtcNow.AddSeconds(-1);
    }

    /// <summary>Called after the frame ends: removes the picture the library has just written, and nothing older.</summary>
    public void AfterEndDrawing()
    {
        if (!_capturing) return;
        _capturing = false;
        var path = Path.Combine(Directory.GetCurrentDirectory(), $"screenshot{_counter:000}.png");
        _counter++;
        try
        {
            if (File.Exists(path) && File.GetLastWriteTimeUtc(path) >= _since) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The library's copy stays where it is; the game's own screenshot is unaffected.
        }
    }
}
