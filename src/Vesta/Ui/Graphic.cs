namespace Vesta.Ui;

/// <summary>A drawable UI element: a colour, and whether it takes touches (and so blocks what lies under it).</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this element; a graphic that is not a target lets them through to what is below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        GameObject.RectTransform ?? throw new InvalidOperationException($"{Name} is not a UI object (it has no rect transform).");

    /// <summary>The tint a button lays over its target graphic (pressed, disabled); white otherwise.</summary>
    public Color Tint => TintSource is { } button && button.IsAlive() && button.TargetGraphic == this ? button.CurrentTint : Color.White;

    /// <summary>The colour as drawn, before group alpha: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color EffectiveColor => Color * Tint;

    internal Button? TintSource { get; set; }
}
