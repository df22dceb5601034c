using Vesta.Input;
using Vesta.Scripting;

namespace Vesta.Ui.Focus;

/// <summary>
/// Keyboard and controller play of the UI. The focusable buttons are those a tap would reach: shown, interactable
/// and not covered at their centre, so only the top panel's buttons take part. Tab and the arrows move the focus in
/// reading order, Enter and Space press the focused button as a tap on its centre would, and the back key asks the
/// topmost <see cref="BackTarget"/>. A screen's <see cref="DefaultFocus"/> button takes the focus when it appears.
/// The ring shows from the first navigation key until the pointer is used; until then nothing is walked per frame.
/// </summary>
public sealed class FocusNavigator : IFrameSystem
{
    /// <summary>Buttons whose tops differ by less than this many canvas units read as one row.</summary>
    private const float RowTolerance = 40f;

    private readonly List<Button> _candidates = new();
    private readonly List<Button> _previous = new();
    private readonly List<BackTarget> _backTargets = new();
    private readonly Dictionary<Key, int> _claims = new();
    private World? _world;
    private FocusRing? _ring;
    private long _enableSequence;

    public FramePhase Phase => FramePhase.Pointer;

    public int Order => 10;

    /// <summary>The focused button, if any.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the ring is shown (the keyboard or a controller is in use).</summary>
    public bool RingShown { get; private set; }

    /// <summary>The buttons the focus can reach now, in reading order.</summary>
    public IReadOnlyList<Button> Candidates
    {
        get
        {
            if (_world is { } world) Collect(world);
            return _candidates;
        }
    }

    public void Run(World world)
    {
        _world = world;
        var input = world.Input;
        if (input.UiPointerPressed && RingShown) HideRing();

        var back = Down(input, Key.Escape);
        var press = Down(input, Key.Enter) || Down(input, Key.Space);
        var step = StepAsked(input);
        var adjust = Down(input, Key.Left) ? -1 : Down(input, Key.Right) ? 1 : 0;
        if (!RingShown && !press && step == 0 && adjust == 0)
        {
            if (back) Back();
            return;
        }

        Collect(world);
        var freshFocus = Refocus();
        if (back) Back();
        else if (press)
        {
            if (Focused is { } button) Press(button.GameObject);
        }
        else if (adjust != 0 && Focused?.GetComponent<IFocusAdjustable>() is { } adjustable) adjustable.Adjust(adjust);
        else if (step + adjust != 0 && !freshFocus) Move(step + adjust);
        if (press || step != 0 || adjust != 0) RingShown = true;
        ShowRing(world);
    }

    /// <summary>Presses <paramref name="button"/> as a tap on its centre would, if a tap there reaches it now; true when it does.</summary>
    public bool Press(GameObject button)
    {
        var world = _world ?? button.World;
        if (!ScreenQuery.IsVisible(button)) return false;
        var point = ScreenQuery.CentreOf(button, world.Input.Scaler);
        if (!ScreenQuery.TakesTouchAt(world, button, point)) return false;
        world.Input.TapAt(point);
        return true;
    }

    /// <summary>Runs the back action of the topmost active target; false when there is none.</summary>
    public bool Back()
    {
        if (TopBackTarget() is not { } target) return false;
        target.OnBack.Invoke();
        return true;
    }

    private BackTarget? TopBackTarget()
    {
        BackTarget? best = null;
        foreach (var target in _backTargets)
        {
            if (!target.Wants) continue;
            if (best is null || Outranks(target, best)) best = target;
        }
        return best;
    }

    /// <summary>Leaves <paramref name="key"/> to a control that plays with it (a mini-game's Space, a steering arrow) until it is released as often as claimed.</summary>
    public void Claim(Key key) => _claims[key] = _claims.GetValueOrDefault(key) + 1;

    public void Release(Key key)
    {
        var count = _claims.GetValueOrDefault(key) - 1;
        if (count > 0) _claims[key] = count;
        else _claims.Remove(key);
    }

    internal long NextEnableSequence() => ++_enableSequence;

    private bool Down(InputSystem input, Key key) => input.GetKeyDown(key) && !_claims.ContainsKey(key);

    internal void Register(BackTarget target)
    {
        if (!_backTargets.Contains(target)) _backTargets.Add(target);
    }

    internal void Unregister(BackTarget target) => _backTargets.Remove(target);

    private static bool Outranks(BackTarget a, BackTarget b)
    {
        if (a.CanvasOrder != b.CanvasOrder) return a.CanvasOrder > b.CanvasOrder;
        if (a.Priority != b.Priority) return a.Priority > b.Priority;
        return a.EnabledAt > b.EnabledAt;
    }

    private int StepAsked(InputSystem input)
    {
        if (Down(input, Key.Tab)) return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
        if (Down(input, Key.Down)) return 1;
        if (Down(input, Key.Up)) return -1;
        return 0;
    }

    /// <summary>
    /// Keeps the focus on a reachable button: a main action that has just appeared takes it, and a focus that can no
    /// longer be reached goes to the main action or the first button. True when the focus moved.
    /// </summary>
    private bool Refocus()
    {
        Button? appeared = null;
        foreach (var button in _candidates)
        {
            if (button.GetComponent<DefaultFocus>() is { IsActiveAndEnabled: true } && !_previous.Contains(button))
            {
                appeared = button;
                break;
            }
        }
        var target = appeared ?? (Focused is { } f && _candidates.Contains(f) ? f : FirstDefault() ?? (_candidates.Count > 0 ? _candidates[0] : null));
        _previous.Clear();
        _previous.AddRange(_candidates);
        var moved = target != Focused;
        Focused = target;
        return moved;
    }

    private Button? FirstDefault()
    {
        foreach (var button in _candidates)
            if (button.GetComponent<DefaultFocus>() is { IsActiveAndEnabled: true }) return button;
        return null;
    }

    private void Move(int step)
    {
        if (_candidates.Count == 0) return;
        var index = Focused is { } f ? _candidates.IndexOf(f) : -1;
        index = index < 0 ? 0 : ((index + step) % _candidates.Count + _candidates.Count) % _candidates.Count;
        Focused = _candidates[index];
    }

    private void ShowRing(World world)
    {
        if (!RingShown) return;
        _ring ??= new FocusRing(world);
        _ring.Show(Focused is { } focused && focused.GameObject.RectTransform is { } rect ? UiLayout.CanvasBoundsOf(rect) : null);
    }

    private void HideRing()
    {
        RingShown = false;
        _ring?.Show(null);
    }

    /// <summary>
    /// The buttons a tap would reach. While a panel that the back key would close is up (settings, a pause, a
    /// dialog), only its own canvas's buttons count, so the focus stays on the top panel.
    /// </summary>
    private void Collect(World world)
    {
        _candidates.Clear();
        if (TopBackTarget()?.GetComponentInParent<Canvas>() is { } top)
        {
            Walk(world, top.Transform);
            if (_candidates.Count > 0)
            {
                _candidates.Sort(ReadingOrder);
                return;
            }
        }
        var canvases = world.Ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].SortOrder == FocusRing.SortOrder) continue;
            Walk(world, canvases[i].Transform);
        }
        _candidates.Sort(ReadingOrder);
    }

    private void Walk(World world, Transform transform)
    {
        if (!transform.GameObject.ActiveSelf) return;
        if (transform.GameObject.GetComponent<Button>() is { IsInteractable: true } button && button.GameObject.RectTransform is not null
            && button.GetComponent<FocusIgnored>() is null
            && ScreenQuery.IsVisible(button.GameObject)
            && ScreenQuery.TakesTouchAt(world, button.GameObject, ScreenQuery.CentreOf(button.GameObject, world.Input.Scaler)))
            _candidates.Add(button);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(world, children[i]);
    }

    private static int ReadingOrder(Button a, Button b)
    {
        var ra = UiLayout.CanvasBoundsOf(a.GameObject.RectTransform!);
        var rb = UiLayout.CanvasBoundsOf(b.GameObject.RectTransform!);
        if (Math.Abs(ra.Center.Y - rb.Center.Y) >= RowTolerance) return ra.Center.Y.CompareTo(rb.Center.Y);
        return ra.Center.X.CompareTo(rb.Center.X);
    }
}
