namespace Vesta.Ui;

/// <summary>
/// A clickable control: fires <see cref="OnClick"/> on a click while it is interactable (its own flag and every
/// canvas group above it), and tints its target graphic while pressed or disabled.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly Color DefaultPressedColor = new(0.784f, 0.784f, 0.784f);
    public static readonly Color DefaultDisabledColor = new(0.784f, 0.784f, 0.784f, 0.502f);

    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public VestaEvent OnClick { get; } = new();

    /// <summary>The graphic that is tinted; the image on the button's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = DefaultPressedColor;

    public Color DisabledColor { get; set; } = DefaultDisabledColor;

    /// <summary>Held down by the pointer since a press on it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether a click would fire now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiLayout.GroupsAllowInteraction(Transform);

    public Color CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected override void Awake() => TargetGraphic ??= GetComponent<Image>();

    protected override void OnDisable() => IsPressed = false;

    void IPointerDownHandler.OnPointerDown(PointerData data) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerData data) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerData data)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
