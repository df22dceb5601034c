using Vesta;
using Vesta.Input;
using Vesta.Ui;

namespace SecondChance.LocalServices.Console;

/// <summary>
/// The in-game debug console: the log's latest lines in colour over the game, surviving scene changes. The
/// backquote key opens and closes it; while it is open, O flips the offline switch of the local network.
/// </summary>
public sealed class DebugConsoleOverlay : Behaviour
{
    public const int MaxLines = 200;
    public const int ShownLines = 36;

    private readonly LogTail _lines = new(MaxLines);
    private Action<LogEntry>? _onLogged;
    private bool _dirty;

    public bool IsOpen { get; private set; }

    /// <summary>Flips the offline switch of the local network; set by the program.</summary>
    public Action? ToggleOffline { get; set; }

    /// <summary>The panel shown while the console is open.</summary>
    public GameObject? Panel { get; set; }

    /// <summary>The text the latest lines are written into.</summary>
    public Text? Output { get; set; }

    public void Toggle()
    {
        IsOpen = !IsOpen;
        _dirty = true;
        if (Panel.IsAlive()) Panel.SetActive(IsOpen);
    }

    /// <summary>The offline key: acts only while the console is open, so a stray key in play never flips the network.</summary>
    public void PressOfflineKey()
    {
        if (!IsOpen || ToggleOffline is null) return;
        ToggleOffline();
        Log.Info("[Console] offline switch flipped");
    }

    /// <summary>The shown lines as rich text: warnings in amber, errors in red, each line's own markup kept.</summary>
    public string Render() => _lines.Render(ShownLines);

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        if (Panel.IsAlive()) Panel.SetActive(false);
        foreach (var entry in Log.Recent) Keep(entry);
        _onLogged = Keep;
        Log.Logged += _onLogged;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.BackQuote)) Toggle();
        else if (input.GetKeyDown(Key.O)) PressOfflineKey();
        if (!IsOpen || !_dirty || !Output.IsAlive()) return;
        Output.Value = Render();
        _dirty = false;
    }

    protected override void OnDestroy()
    {
        if (_onLogged is not null) Log.Logged -= _onLogged;
    }

    private void Keep(LogEntry entry)
    {
        _lines.Add(entry);
        _dirty = true;
    }
}
