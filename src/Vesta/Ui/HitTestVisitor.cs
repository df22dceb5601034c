using System.Numerics;

namespace Vesta.Ui;

/// <summary>Keeps the last (so topmost) tap target under a canvas point.</summary>
internal struct HitTestVisitor(Vector2 canvasPoint) : IUiVisitor
{
    public Graphic? Hit;

    public void Visit(Graphic graphic, in UiNode node)
    {
        if (!graphic.RaycastTarget || !node.BlocksRaycasts) return;
        if (node.Placement.Contains(canvasPoint)) Hit = graphic;
    }
}
