using Vesta.Tweens;
using Vesta.Ui;

namespace Vesta.Ui.Tweening;

/// <summary>Tweens of UI values: a graphic's alpha or colour, an image's fill, a canvas group's alpha. The UI object is the target.</summary>
public static class UiTweens
{
    /// <summary>Fades the alpha of an image's or a label's colour, keeping its hue.</summary>
    public static TweenHandle Fade(this TweenEngine tweens, Graphic graphic, float endAlpha, float duration) =>
        tweens.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration);

    public static TweenHandle Fade(this TweenEngine tweens, CanvasGroup group, float endAlpha, float duration) =>
        tweens.To(group, () => group.Alpha, a => group.Alpha = a, endAlpha, duration);

    /// <summary>Changes an image's fill amount (kept within 0 and 1 by the image).</summary>
    public static TweenHandle Fill(this TweenEngine tweens, Image image, float end, float duration) =>
        tweens.To(image, () => image.FillAmount, f => image.FillAmount = f, end, duration);

    /// <summary>Changes the colour (alpha included) of an image or a label.</summary>
    public static TweenHandle Recolor(this TweenEngine tweens, Graphic graphic, Color end, float duration) =>
        tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, end, duration);
}
