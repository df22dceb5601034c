namespace Vesta.Scripting;

/// <summary>
/// What a play script reaches beyond the world, supplied by the program: the window (screenshots, its size) and the
/// full-screen advert on screen. A member left null is not there (no window headless; no advert network).
/// </summary>
public sealed record ScriptHost
{
    /// <summary>Saves the next frame drawn as a PNG; every request of one frame is written.</summary>
    public Action<string>? Screenshot { get; init; }

    /// <summary>Sets the window's size in pixels.</summary>
    public Action<int, int>? Resize { get; init; }

    /// <summary>The full-screen advert on screen now, if any.</summary>
    public Func<AdvertOnScreen?>? Advert { get; init; }

    /// <summary>The banners and box adverts drawn over the game now, which no label of the game may overlap.</summary>
    public Func<IReadOnlyList<GameObject>>? AdvertViews { get; init; }
}

/// <summary>A full-screen advert that covers the game, and its close button (null until it can be closed).</summary>
public readonly record struct AdvertOnScreen(GameObject? CloseButton);
