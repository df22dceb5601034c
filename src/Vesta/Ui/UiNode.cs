namespace Vesta.Ui;

/// <summary>A graphic's placement with what its canvas groups add: the alpha product and whether it may take touches.</summary>
public readonly record struct UiNode(UiPlacement Placement, float GroupAlpha, bool BlocksRaycasts);
