using Vesta.Rendering;

namespace Vesta.Ui;

/// <summary>A coloured rectangle, optionally showing a sprite, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge a horizontal fill grows from.</summary>
    public HorizontalFillOrigin FillOrigin { get; set; } = HorizontalFillOrigin.Left;

    /// <summary>Whether a radial fill sweeps clockwise from twelve o'clock.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled fraction, kept within [0, 1]; used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the point (fractions of the rectangle, y up) is inside the drawn part.</summary>
    public bool IsFilledAt(System.Numerics.Vector2 normalizedPoint) =>
        Type == ImageType.Simple || ImageFill.Covers(FillMethod, FillOrigin, FillClockwise, _fillAmount, normalizedPoint);
}
