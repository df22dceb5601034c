using Vesta;

namespace SecondChance.LocalServices.Console;

/// <summary>
/// The in-game debug console: it keeps the log's latest lines with their markup (the window draws them in colour)
/// and survives scene changes. The backquote key opens and closes it; while it is open, O flips the offline switch.
/// </summary>
public sealed class DebugConsoleOverlay : Behaviour
{
    public const int MaxLines = 200;

    private readonly Queue<LogEntry> _lines = new();
    private Action<LogEntry>? _onLogged;

    public bool IsOpen { get; private set; }

    /// <summary>Flips the offline switch of the local network; set by the program.</summary>
    public Action? ToggleOffline { get; set; }

    public IReadOnlyCollection<LogEntry> Lines => _lines;

    public void Toggle() => IsOpen = !IsOpen;

    /// <summary>The offline key: acts only while the console is open, so the game never sees a stray key flip the network.</summary>
    public void PressOfflineKey()
    {
        if (!IsOpen || ToggleOffline is null) return;
        ToggleOffline();
        Log.Info("[Console] offline switch flipped");
    }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        foreach (var entry in Log.Recent) Keep(entry);
        _onLogged = Keep;
        Log.Logged += _onLogged;
    }

    protected override void OnDestroy()
    {
        if (_onLogged is not null) Log.Logged -= _onLogged;
    }

    private void Keep(LogEntry entry)
    {
        _lines.Enqueue(entry);
        while (_lines.Count > MaxLines) _lines.Dequeue();
    }
}
