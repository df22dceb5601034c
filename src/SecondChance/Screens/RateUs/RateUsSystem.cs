using System.Numerics;
using KestovaSDK;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// The rate-us panel: five stars and a rate button. It opens at most once per installation: the first opening
/// marks the save record before the player does anything. Choosing a star lights the stars up to it one after
/// another and pops the rate button in; a rating above the lowest hands the player to the store's review prompt.
/// </summary>
public sealed class RateUsSystem : Behaviour
{
    public const float BackdropAlpha = 0.6f;
    public const float BackdropInSeconds = 0.2f;
    public const float BackdropOutSeconds = 0.1f;
    public const float StarSeconds = 0.2f;
    public const float StarStep = 0.1f;
    public const float RateButtonStep = 0.2f;
    public const float RateButtonSeconds = 0.2f;

    /// <summary>Ratings above this star number ask the store for a review.</summary>
    public const int LowestRating = 1;

    public Image? fadedImage;
    public GameObject? bg;
    public Button? rateUsButton;
    public List<ButtonId> stars = new();
    public int currentStartId;

    /// <summary>Whether the panel is showing.</summary>
    public bool IsOpen => bg.IsAlive() && bg.ActiveSelf;

    protected override void Start()
    {
        foreach (var star in stars)
        {
            if (!star.IsAlive() || !star.MyButton.IsAlive()) continue;
            var chosen = star;
            star.MyButton.OnClick.AddListener(() =>
            {
                currentStartId = chosen.buttonID;
                StarAnimation();
            });
        }
    }

    public void OpenPanel()
    {
        // The stored flag decides, so a flag written by an earlier scene or run is always seen.
        SaveSystem.LoadProgress();
        if (SaveData.Instance.HasRatedYet) return;
        if (fadedImage.IsAlive())
        {
            fadedImage.RaycastTarget = true;
            fadedImage.GameObject.SetActive(true);
            World.Tweens.KillTarget(fadedImage);
            World.Tweens.Fade(fadedImage, BackdropAlpha, BackdropInSeconds).SetEase(Ease.Linear);
        }
        if (bg.IsAlive()) bg.SetActive(true);
        SaveData.Instance.HasRatedYet = true;
        SaveSystem.SaveProgress();
    }

    public void ClosePanel()
    {
        if (bg.IsAlive()) bg.SetActive(false);
        if (!fadedImage.IsAlive()) return;
        var image = fadedImage;
        image.GameObject.SetActive(false);
        World.Tweens.KillTarget(image);
        World.Tweens.Fade(image, 0f, BackdropOutSeconds).SetEase(Ease.Linear).OnComplete(() => image.RaycastTarget = false);
    }

    public void OnClickRateButton()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (currentStartId > LowestRating && sdk.IsAlive()) sdk.ShowRateUs();
        ClosePanel();
    }

    /// <summary>
    /// Lights every star numbered up to the chosen one, 0.1 s apart from the first, then pops the rate button in.
    /// Stars are compared by their number, so a row numbered from 1 lights as many stars as the rating.
    /// </summary>
    private void StarAnimation()
    {
        var tweens = World.Tweens;
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            if (!star.IsAlive() || star.Transform.Children.Count == 0) continue;
            var lit = star.Transform.Children[0];
            // Every star's tween goes, not only the lit ones': a later star of an earlier ripple would light again.
            tweens.KillTarget(lit);
            lit.LocalScale = Vector3.Zero;
            if (star.buttonID > currentStartId) continue;
            tweens.Scale(lit, Vector3.One, StarSeconds).SetEase(Ease.OutQuad).SetDelay(i * StarStep);
        }
        var button = rateUsButton;
        tweens.DelayedCall(currentStartId * RateButtonStep, () =>
        {
            if (button.IsAlive()) World.Tweens.Scale(button.Transform, Vector3.One, RateButtonSeconds).SetEase(Ease.InOutSine);
        }, unscaled: true);
    }
}
