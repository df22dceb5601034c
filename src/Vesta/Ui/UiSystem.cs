using System.Numerics;
using Vesta.Input;
using Vesta.Rendering;

namespace Vesta.Ui;

/// <summary>
/// The canvases of a world in drawing order, hit testing, and the pointer events: a press goes to the topmost
/// tap target under the pointer and from there to the nearest object up the hierarchy that handles it; the
/// release goes to the object that took the press; a click follows when the release lands on the same
/// click handler as the press.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Component> _handlers = new(4);
    private World? _world;
    private long _sequence;
    private GameObject? _pressHandlerObject;
    private GameObject? _pressClickObject;

    public FramePhase Phase => FramePhase.Pointer;

    public int Order => 0;

    /// <summary>Enabled canvases, lowest sort order first (the order they draw in).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The font measure for text layout; the backend installs the real font's.</summary>
    public IFontMetrics FontMetrics { get; set; } = ApproximateFontMetrics.Instance;

    /// <summary>The topmost tap target under a screen point, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        var world = RequireWorld();
        var canvasPoint = UiLayout.FromTopLeft(world.Input.Scaler.ScreenToCanvas(screenPoint));
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var visitor = new HitTestVisitor(canvasPoint);
            UiWalker.Walk(_canvases[i], ref visitor);
            if (visitor.Hit is not null) return visitor.Hit;
        }
        return null;
    }

    public void Run(World world)
    {
        Bind(world);
        var input = world.Input;
        if (input.UiPointerPressed) DeliverPress(input);
        if (input.UiPointerReleased) DeliverRelease(input);
    }

    internal UiSystem Bind(World world)
    {
        if (_world is null)
        {
            _world = world;
            _ = world.Input;
        }
        return this;
    }

    internal void Register(Canvas canvas)
    {
        Bind(canvas.World);
        canvas.EnableSequence = ++_sequence;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases() =>
        _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSequence.CompareTo(b.EnableSequence));

    private void DeliverPress(InputSystem input)
    {
        var data = DataAt(input, out var hit);
        _pressHandlerObject = FindHandler<IPointerDownHandler>(hit);
        _pressClickObject = FindHandler<IPointerClickHandler>(hit);
        if (_pressHandlerObject is null) return;
        Deliver<IPointerDownHandler>(_pressHandlerObject, data, static (h, d) => h.OnPointerDown(d));
    }

    private void DeliverRelease(InputSystem input)
    {
        var data = DataAt(input, out var hit);
        var pressed = _pressHandlerObject;
        var pressedClick = _pressClickObject;
        _pressHandlerObject = null;
        _pressClickObject = null;
        if (pressed.IsAlive()) Deliver<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (pressedClick.IsAlive() && FindHandler<IPointerClickHandler>(hit) == pressedClick)
            Deliver<IPointerClickHandler>(pressedClick, data, static (h, d) => h.OnPointerClick(d));
    }

    private PointerData DataAt(InputSystem input, out GameObject? hit)
    {
        hit = HitTest(input.PointerPosition)?.GameObject;
        return new PointerData(input.PointerPosition, input.Scaler.ScreenToCanvas(input.PointerPosition), hit);
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of type <typeparamref name="THandler"/>.</summary>
    private static GameObject? FindHandler<THandler>(GameObject? start) where THandler : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && components[i] is not Behaviour { IsActiveAndEnabled: false }) return t.GameObject;
            }
        }
        return null;
    }

    private void Deliver<THandler>(GameObject target, PointerData data, Action<THandler, PointerData> call) where THandler : class
    {
        _handlers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && components[i] is not Behaviour { IsActiveAndEnabled: false }) _handlers.Add(components[i]);
        }
        foreach (var handler in _handlers)
        {
            try
            {
                call((THandler)(object)handler, data);
            }
            catch (Exception e)
            {
                RequireWorld().ReportException(e, handler);
            }
        }
        _handlers.Clear();
    }

    private World RequireWorld() => _world ?? throw new InvalidOperationException("The UI system has not been attached to a world.");
}
