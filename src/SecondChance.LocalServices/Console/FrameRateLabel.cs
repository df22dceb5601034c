using System.Globalization;
using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace SecondChance.LocalServices.Console;

/// <summary>
/// The debug console's frame-rate label: frames per second over half-second windows of real time, top left, shown
/// only while the console is open.
/// </summary>
public sealed class FrameRateLabel : Behaviour
{
    public const int SortOrder = 40_001;

    private const double Window = 0.5;
    private const string Prefix = "FPS: ";

    private double _windowStart;
    private int _frames;
    private Text? _label;
    private GameObject? _canvas;
    private DebugConsoleOverlay? _console;

    public string Text { get; private set; } = Prefix + "-";

    public double FramesPerSecond { get; private set; }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        _windowStart = Time.RealtimeSinceStartup;
        var canvas = World.CreateUiObject("FPS Canvas", Transform);
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        canvas.SetActive(false);
        _canvas = canvas;
        var label = World.CreateUiObject("FPS Text", canvas.Transform);
        var rect = label.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(16f, -12f);
        rect.SizeDelta = new Vector2(320f, 48f);
        _label = label.AddComponent<Text>(t =>
        {
            t.Value = Text;
            t.FontSize = 30f;
            t.Color = Color.FromHex("#7cfc9a");
            t.RaycastTarget = false;
        });
    }

    protected override void Update()
    {
        var shown = _console.IsAlive() && _console.IsOpen;
        if (_canvas.IsAlive() && _canvas.ActiveSelf != shown) _canvas.SetActive(shown);
        _frames++;
        var elapsed = Time.RealtimeSinceStartup - _windowStart;
        if (elapsed < Window) return;
        // The console is looked for at the window's pace, not every frame, while there is none.
        if (!_console.IsAlive()) _console = LocalDebugConsole.Find<DebugConsoleOverlay>(World);
        FramesPerSecond = _frames / elapsed;
        // The label's string is made again only when the figure it shows changes, not twice a second.
        Span<char> figure = stackalloc char[32];
        if (!FramesPerSecond.TryFormat(figure, out var length, "0", CultureInfo.InvariantCulture) || !Text.AsSpan(Prefix.Length).SequenceEqual(figure[..length]))
        {
            Text = string.Format(CultureInfo.InvariantCulture, Prefix + "{0:0}", FramesPerSecond);
            if (_label.IsAlive()) _label.Value = Text;
        }
        _frames = 0;
        _windowStart = Time.RealtimeSinceStartup;
    }
}
