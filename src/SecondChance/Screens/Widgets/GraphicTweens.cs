using Vesta;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>Alpha fades of UI graphics on the tween library, with the graphic as the tween's target.</summary>
public static class GraphicTweens
{
    public static TweenHandle Fade(this TweenEngine tweens, Graphic graphic, float alpha, float duration) =>
        tweens.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);
}
