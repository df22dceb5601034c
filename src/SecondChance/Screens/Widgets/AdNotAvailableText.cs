using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace Vintor.Screens;

/// <summary>
/// The notice that no advert can be shown: rises, lingers, fades, and hides itself ready for the next showing.
/// Positions are its anchored position in canvas units.
/// </summary>
public sealed class AdNotAvailableText : Behaviour
{
    public Text? txt;
    public Vector3 startPos;
    public float yOffset = 50f;

    private RectTransform? Rect => Transform as RectTransform;

    protected override void OnEnable()
    {
        if (Rect is not { } rect) return;
        startPos = new Vector3(rect.AnchoredPosition, 0f);
        var tweens = World.Tweens;
        tweens.KillTarget(rect);
        if (txt.IsAlive()) tweens.Fade(txt, 1f, 0.5f);
        tweens.MoveAnchoredY(rect, startPos.Y + yOffset, 0.5f).SetEase(Ease.Linear).OnComplete(FadeOut);
    }

    private void FadeOut()
    {
        if (!txt.IsAlive())
        {
            Hide();
            return;
        }
        World.Tweens.Fade(txt, 0f, 0.5f).SetDelay(0.5f).OnComplete(Hide);
    }

    private void Hide()
    {
        if (Rect is { } rect) rect.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        GameObject.SetActive(false);
    }
}
