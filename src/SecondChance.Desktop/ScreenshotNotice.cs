/*
 * Shows one line of text near the top of the window and hides it again by itself. Create builds
 * the canvas, pill and label once, hidden, on an object kept across scene loads; Show then reuses
 * them for each message. A tween fades the label and switches the pill off when it ends.
 */
using System.Numerics;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace SecondChance.Desktop;

/// <summary>A short line at the top of the window that a screenshot was saved, fading out on its own.</summary>
public sealed class ScreenshotNotice : Behaviour
{
    /// <summary>
    /// Higher than the advert overlay's 30,000, so the notice is drawn over a full-screen advert
    /// too.
    /// </summary>
    public const int SortOrder = 31_500;
    public const float ShownSeconds = 2f;
    public const float FadeSeconds = 0.4f;

    private Text _text = null!;

    public static ScreenshotNotice Create(World world)
    {
        var host = world.CreateUiObject("Screenshot notice");
        world.DontDestroyOnLoad(host);
        host.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var pill = world.CreateUiObject("Pill", host.RectTransform).RectTransform!;
        pill.AnchorMin = pill.AnchorMax = new Vector2(0.5f, 1f);
        pill.AnchoredPosition = new Vector2(0f, -260f);
        pill.SizeDelta = new Vector2(960f, 96f);
        pill.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.06f, 0.1f, 0.9f);
            i.RaycastTarget = false;
        });
        var label = world.CreateUiObject("Text", pill).RectTransform!;
        label.Stretch();
        var text = label.GameObject.AddComponent<Text>(t =>
        {
            t.FontSize = 38f;
            t.Bold = true;
            t.Alignment = TextAlignment.MiddleCenter;
            t.RaycastTarget = false;
        });
        var notice = host.AddComponent<ScreenshotNotice>(n => n._text = text);
        pill.GameObject.SetActive(false);
        return notice;
    }

    /// <summary>Shows <paramref name="message"/> for a moment.</summary>
    public void Show(string message)
    {
        var pill = _text.Transform.Parent!.GameObject;
        _text.Value = message;
        pill.SetActive(true);
        var tweens = World.Tweens;
        // Without this, the fade of an earlier message would go on dimming the new one and hide
        // the pill early. A message stays 2 + 0.4 = 2.4 seconds.
        tweens.KillTarget(_text);
        _text.Alpha = 1f;
        tweens.Fade(_text, 0f, FadeSeconds).SetDelay(ShownSeconds).SetUnscaled().OnComplete(() => pill.SetActive(false));
    }
}
