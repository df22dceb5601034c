namespace Vesta.Ui;

/// <summary>A text that shows the log's lines as they arrive, from the moment it is created: the latest <see cref="ShownLines"/>.</summary>
public sealed class LogView : Behaviour
{
    private LogTail? _lines;
    private Action<LogEntry>? _onLogged;
    private bool _dirty;

    public Text? Output { get; set; }

    public int ShownLines { get; set; } = 12;

    protected override void Awake()
    {
        _lines = new LogTail(ShownLines);
        _onLogged = entry =>
        {
            _lines.Add(entry);
            _dirty = true;
        };
        Log.Logged += _onLogged;
    }

    protected override void Update()
    {
        if (!_dirty || _lines is null || !Output.IsAlive()) return;
        Output.Value = _lines.Render(ShownLines);
        _dirty = false;
    }

    protected override void OnDestroy()
    {
        if (_onLogged is not null) Log.Logged -= _onLogged;
    }
}
