using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Scenes;

public static class ImageAlphaTween
{
    /// <summary>Tweens only the alpha of <paramref name="image"/>, so its authored colour stays.</summary>
    public static TweenHandle FadeAlpha(this TweenEngine tweens, Image image, float alpha, float duration) =>
        tweens.To(image, () => image.Alpha, a => image.Alpha = a, alpha, duration);
}
