using Vesta;
using Vesta.Input;
using Vesta.Ui;

namespace SecondChance.LocalServices.Console;

/// <summary>
/// The in-game debug console: the log's latest lines in colour over the game, surviving scene changes. The
/// backquote key opens and closes it; while it is open, each command's key runs it (O flips the offline switch of
/// the local network, for one), and a help line at the top lists them.
/// </summary>
public sealed class DebugConsoleOverlay : Behaviour
{
    public const int MaxLines = 200;
    public const int ShownLines = 36;

    private readonly LogTail _lines = new(MaxLines);
    private Action<LogEntry>? _onLogged;
    private bool _dirty;

    public bool IsOpen { get; private set; }

    /// <summary>The commands of the open console, by key; set by the program.</summary>
    public IReadOnlyList<ConsoleCommand> Commands { get; set; } = [];

    /// <summary>The panel shown while the console is open.</summary>
    public GameObject? Panel { get; set; }

    /// <summary>The text the latest lines are written into.</summary>
    public Text? Output { get; set; }

    /// <summary>The help line's text.</summary>
    public Text? Help { get; set; }

    /// <summary>"Keys: ` close" and each command's key and name.</summary>
    public string HelpLine => "Keys: ` close" + string.Concat(Commands.Select(c => $"  ·  {c.Key} {c.Name}"));

    public void Toggle()
    {
        IsOpen = !IsOpen;
        _dirty = true;
        if (Panel.IsAlive()) Panel.SetActive(IsOpen);
    }

    /// <summary>A command's key: acts only while the console is open, so a stray key in play never runs one.</summary>
    public void Press(Key key)
    {
        if (!IsOpen) return;
        foreach (var command in Commands)
        {
            if (command.Key != key) continue;
            Log.Info($"[Console] {command.Name}");
            command.Run();
            return;
        }
    }

    /// <summary>The shown lines as rich text: warnings in amber, errors in red, each line's own markup kept.</summary>
    public string Render() => _lines.Render(ShownLines);

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        if (Panel.IsAlive()) Panel.SetActive(false);
        if (Help.IsAlive()) Help.Value = HelpLine;
        foreach (var entry in Log.Recent) Keep(entry);
        _onLogged = Keep;
        Log.Logged += _onLogged;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.BackQuote)) Toggle();
        else if (IsOpen)
        {
            foreach (var command in Commands)
            {
                if (input.GetKeyDown(command.Key)) Press(command.Key);
            }
        }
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
