using System.Numerics;

namespace Vesta.Ui;

/// <summary>A pointer event: where it happened (screen pixels and canvas units, both y down) and what it hit.</summary>
public readonly record struct PointerData(Vector2 ScreenPosition, Vector2 CanvasPosition, GameObject? Target);
