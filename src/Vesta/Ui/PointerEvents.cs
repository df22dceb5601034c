namespace Vesta.Ui;

/// <summary>A touch area's editor-bound pointer events; the object needs a tap target (an image or text) to be hit.</summary>
public sealed class PointerEvents : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public VestaEvent<PointerData> OnDown { get; } = new();

    public VestaEvent<PointerData> OnUp { get; } = new();

    public VestaEvent<PointerData> OnClick { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerData data) => OnDown.Invoke(data);

    void IPointerUpHandler.OnPointerUp(PointerData data) => OnUp.Invoke(data);

    void IPointerClickHandler.OnPointerClick(PointerData data) => OnClick.Invoke(data);
}
