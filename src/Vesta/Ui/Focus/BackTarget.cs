namespace Vesta.Ui.Focus;

/// <summary>
/// What the back key (Esc, a controller's B) does while this object is active: the active target on the topmost
/// canvas answers, so a dialog closes before the screen under it goes back.
/// </summary>
public sealed class BackTarget : Behaviour
{
    public VestaEvent OnBack { get; } = new();

    /// <summary>Whether the target wants the back key now; none means always while it is active.</summary>
    public Func<bool>? When { get; set; }

    internal bool Wants => IsActiveAndEnabled && (When?.Invoke() ?? true);

    /// <summary>Orders targets on one canvas; the higher answers first.</summary>
    public int Priority { get; set; }

    internal long EnabledAt { get; private set; }

    protected override void OnEnable()
    {
        var focus = World.GetSystem<FocusNavigator>();
        EnabledAt = focus.NextEnableSequence();
        focus.Register(this);
    }

    protected override void OnDisable() => World.FindSystem<FocusNavigator>()?.Unregister(this);

    /// <summary>The sort order of the canvas the target sits in; targets outside a canvas sit below every canvas.</summary>
    internal int CanvasOrder => GetComponentInParent<Canvas>() is { } canvas ? canvas.SortOrder : int.MinValue;
}
