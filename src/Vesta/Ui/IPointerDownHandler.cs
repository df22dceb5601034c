namespace Vesta.Ui;

/// <summary>Receives the press of the pointer on this object's tap target or one below it in the hierarchy.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerData data);
}
