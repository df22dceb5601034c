using Vesta;

namespace Vintor.Core;

/// <summary>
/// The world that the game's static entry points reach (the save record, the settings assets, the game log).
/// The program sets it once it has created its world; tests set it for theirs.
/// </summary>
public static class GameWorld
{
    private static World? _current;

    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("GameWorld.Current is not set: the program sets it when it creates its world.");
        set => _current = value;
    }

    public static bool IsSet => _current is not null;

    internal static void Clear() => _current = null;
}
