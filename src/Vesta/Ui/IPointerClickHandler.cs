namespace Vesta.Ui;

/// <summary>Receives a click: a press and a release both on this object (or on targets below it).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData data);
}
