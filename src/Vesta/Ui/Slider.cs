using Vesta.Input;
using Vesta.Ui.Focus;

namespace Vesta.Ui;

/// <summary>
/// A horizontal slider from 0 to 1: pressing or dragging along its rectangle sets the value from the pointer's
/// place, and with the focus the left and right keys step it. The fill image shows the value.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IPointerUpHandler, IFocusAdjustable
{
    public const float KeyStep = 0.1f;

    private float _value = 1f;
    private bool _dragging;

    public Image? Fill { get; set; }

    public VestaEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: false);
    }

    void IPointerDownHandler.OnPointerDown(PointerData data)
    {
        _dragging = true;
        Follow(data.CanvasPosition.X);
    }

    void IPointerUpHandler.OnPointerUp(PointerData data) => _dragging = false;

    public void Adjust(int direction) => Set(MathF.Round((_value + direction * KeyStep) / KeyStep) * KeyStep, notify: true);

    protected override void Update()
    {
        if (!_dragging) return;
        if (!World.Input.PointerHeld)
        {
            _dragging = false;
            return;
        }
        Follow(World.Input.Scaler.ScreenToCanvas(World.Input.PointerPosition).X);
    }

    protected override void OnDisable() => _dragging = false;

    private void Follow(float canvasX)
    {
        if (GameObject.RectTransform is not { } rect) return;
        var bounds = UiLayout.CanvasBoundsOf(rect);
        if (bounds.Width <= 0f) return;
        Set((canvasX - bounds.X) / bounds.Width, notify: true);
    }

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var changed = Math.Abs(value - _value) > 1e-6f;
        _value = value;
        if (Fill.IsAlive()) Fill.FillAmount = value;
        if (notify && changed) OnValueChanged.Invoke(value);
    }
}
