using System.Numerics;

namespace Vesta.Ui;

/// <summary>
/// The mapping between canvas units (1080x1920, origin top left, y down) and screen pixels: one scale factor
/// that fits the reference area in the screen, centred, with bars on the two other sides.
/// </summary>
public readonly record struct CanvasScaler(Vector2 ScreenSize)
{
    public float Scale => MathF.Min(ScreenSize.X / Canvas.ReferenceResolution.X, ScreenSize.Y / Canvas.ReferenceResolution.Y);

    /// <summary>The game area in screen pixels; outside it are the letterbox bars.</summary>
    public ScreenRect GameArea
    {
        get
        {
            var scale = Scale;
            var size = Canvas.ReferenceResolution * scale;
            var origin = (ScreenSize - size) * 0.5f;
            return new ScreenRect(origin.X, origin.Y, size.X, size.Y);
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasTopLeft) => GameArea.Min + canvasTopLeft * Scale;

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var scale = Scale;
        return scale <= 0f ? Vector2.Zero : (screen - GameArea.Min) / scale;
    }

    /// <summary>The screen rectangle covered by a UI object (its bounds when scaled or rotated).</summary>
    public ScreenRect ScreenRectOf(GameObject uiObject)
    {
        var rect = uiObject.RectTransform ?? throw new ArgumentException($"{uiObject.Name} is not a UI object.", nameof(uiObject));
        var bounds = UiLayout.CanvasBoundsOf(rect);
        var min = CanvasToScreen(bounds.Min);
        var scale = Scale;
        return new ScreenRect(min.X, min.Y, bounds.Width * scale, bounds.Height * scale);
    }
}
