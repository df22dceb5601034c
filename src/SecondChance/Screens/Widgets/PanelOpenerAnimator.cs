using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace Vintor.Screens;

/// <summary>The shared opening of a pop-up panel: the backdrop dims in and the pieces pop in, each starting when the one before is half-way.</summary>
public sealed class PanelOpenerAnimator : Behaviour
{
    public const float BackdropAlpha = 0.9f;
    public const float GentleStartScale = 0.92f;

    public Image? panelImage;
    public List<RectTransform> objects = new();
    public float animationDuration = 0.3f;
    public GameObject? BG;

    protected override void OnEnable()
    {
        if (BG.IsAlive())
        {
            BG.Transform.LocalScale = Vector3.One;
            BG.SetActive(true);
        }
        if (panelImage.IsAlive()) panelImage.Color = panelImage.Color.WithAlpha(0f);
        // Reduced motion: the pieces grow from nearly full size, a settle rather than a pop.
        var from = PlayerPreferences.ReducedMotion(World) ? Vector3.One * GentleStartScale : Vector3.Zero;
        foreach (var piece in objects)
            if (piece.IsAlive()) piece.LocalScale = from;

        var tweens = World.Tweens;
        if (panelImage.IsAlive()) tweens.Fade(panelImage, BackdropAlpha, animationDuration).SetEase(Ease.Linear);
        var sequence = tweens.Sequence().SetTarget(this);
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsAlive()) continue;
            sequence.Insert(animationDuration * 0.5f * i, tweens.Scale(objects[i], Vector3.One, animationDuration).SetEase(Ease.Linear));
        }
    }

    /// <summary>Closes the panel: the backdrop fades out and the body shrinks, then the panel's object is deactivated.</summary>
    public void AnimateReverse()
    {
        var tweens = World.Tweens;
        if (panelImage.IsAlive()) tweens.Fade(panelImage, 0f, animationDuration).SetEase(Ease.Linear);
        if (!BG.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        tweens.Scale(BG.Transform, Vector3.Zero, animationDuration).OnComplete(() => GameObject.SetActive(false));
    }
}
