namespace Vesta.Ui;

/// <summary>Receives the graphics of a canvas in drawing order (parents before children, earlier siblings first).</summary>
internal interface IUiVisitor
{
    void Visit(Graphic graphic, in UiNode node);
}
