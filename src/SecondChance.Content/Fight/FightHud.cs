/*
 * Builds the fight's whole canvas in code and keeps handles to the parts that change while the
 * fight runs. Build makes the tree and leaves both the root and the banner inactive; FightRig
 * shows the root when the mini-game starts. The two bar images go to the fighters' health
 * components, so nothing here sets how full they are. FlashVignette answers the player's damage
 * event, and FightOutcome calls ShowBanner once the fight is decided.
 */
using System.Numerics;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;
using Vintor.Screens;

namespace SecondChance.Content.Fight;

/// <summary>
/// The fight's screen: the two health bars across the top (the player's draining to the left, the enemy's mirrored),
/// the round PUNCH button at the bottom with its hint above it, a red edge that flashes when the player is hit, and
/// the banner that calls the win or the loss.
/// </summary>
public sealed class FightHud
{
    public const int SortOrder = 20;
    public const string PunchButtonName = "PunchButton";
    public const string PunchCaption = "PUNCH";
    public const float VignetteAlpha = 0.45f;
    public const float VignetteSeconds = 0.35f;

    /// <summary>
    /// Size of the coloured fill. The dark frame behind it adds 12 to both axes, giving 442 by 58,
    /// which leaves a 6-unit rim all round.
    /// </summary>
    private static readonly Vector2 BarSize = new(430f, 46f);

    private FightHud() { }

    public required GameObject Root { get; init; }
    public required Image PlayerBar { get; init; }
    public required Image EnemyBar { get; init; }
    public required Button PunchButton { get; init; }
    public required GameObject Hint { get; init; }
    public required Image Vignette { get; init; }
    public required GameObject Banner { get; init; }
    public required Text BannerTitle { get; init; }
    public required Text BannerLine { get; init; }

    public static FightHud Build(World world, string playerName, string enemyName, string hint)
    {
        var root = UiKit.CanvasRoot(world, "FightCanvas", SortOrder);
        var t = root.Transform;
        // Painted with zero alpha, so the edge stays invisible until FlashVignette raises it.
        var vignette = UiKit.Paint(UiKit.Fill(world, "Hit vignette", t), ScreenPalette.Alarm.WithAlpha(0f), ScreenArt.Glow);

        // The fill origin is the end that empties last: at half health the player's bar shows its
        // left half and the enemy's its right.
        var playerBar = Bar(world, t, "Player health", playerName, new Vector2(-270f, -400f), ScreenPalette.Go, HorizontalFillOrigin.Left);
        var enemyBar = Bar(world, t, "Enemy health", enemyName, new Vector2(270f, -400f), ScreenPalette.Alarm, HorizontalFillOrigin.Right);
        UiKit.Label(world, "Versus", t, UiKit.Top, new Vector2(0f, -420f), new Vector2(100f, 80f), "VS", 52f, ScreenPalette.Gold, bold: true);

        var button = UiKit.Round(world, PunchButtonName, t, UiKit.Bottom, new Vector2(0f, 300f), 320f, PunchCaption, ScreenPalette.Alarm, 64f);
        world.Tweens.Scale(button.Transform, 0.96f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var hintCard = UiKit.Card(world, "Punch hint", t, UiKit.Bottom, new Vector2(0f, 580f), new Vector2(700f, 110f), ScreenPalette.Paper);
        UiKit.Write(UiKit.Fill(world, "Hint text", hintCard), hint, 44f, ScreenPalette.Ink, bold: true);
        // The target is taken from the card's own position, so the bob follows if the card is
        // moved: 580 rises to 598 and returns.
        world.Tweens.MoveAnchoredY(hintCard, hintCard.AnchoredPosition.Y + 18f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var banner = UiKit.Card(world, "Fight banner", t, UiKit.Centre, new Vector2(0f, 520f), new Vector2(860f, 280f), ScreenPalette.Ink);
        var title = UiKit.Write(UiKit.Place(world, "Banner title", banner, UiKit.Centre, new Vector2(0f, 45f), new Vector2(820f, 140f)), "", 96f, ScreenPalette.Gold, bold: true);
        var line = UiKit.Write(UiKit.Place(world, "Banner line", banner, UiKit.Centre, new Vector2(0f, -75f), new Vector2(820f, 80f)), "", 44f, ScreenPalette.Paper);
        banner.GameObject.SetActive(false);

        root.SetActive(false);
        return new FightHud
        {
            Root = root,
            PlayerBar = playerBar,
            EnemyBar = enemyBar,
            PunchButton = button,
            Hint = hintCard.GameObject,
            Vignette = vignette,
            Banner = banner.GameObject,
            BannerTitle = title,
            BannerLine = line,
        };
    }

    /// <summary>The red edge flashes in and fades; a new hit restarts it.</summary>
    public void FlashVignette()
    {
        var world = Vignette.World;
        var tweens = world.Tweens;
        // An earlier fade must stop first, or two tweens would write the same alpha.
        tweens.KillTarget(Vignette);
        // The soft path starts from whatever alpha is left, peaks at 0.45 * 0.5 = 0.225 and takes
        // 0.7 s in all; the normal one jumps to 0.45 and is gone in 0.35 s.
        if (PlayerPreferences.ReducedMotion(world))
        {
            // Reduced motion: the edge glows up softly and fades, never a flash.
            tweens.Fade(Vignette, VignetteAlpha * 0.5f, VignetteSeconds).OnComplete(() => tweens.Fade(Vignette, 0f, VignetteSeconds));
            return;
        }
        Vignette.Alpha = VignetteAlpha;
        tweens.Fade(Vignette, 0f, VignetteSeconds);
    }

    /// <summary>
    /// Texts and colour are set before the banner is activated, so it never appears with stale
    /// words. Nothing here hides it again; after a win it goes when FightOutcome deactivates the
    /// root.
    /// </summary>
    public void ShowBanner(string title, string line, Color titleColor)
    {
        BannerTitle.Value = title;
        BannerTitle.Color = titleColor;
        BannerLine.Value = line;
        Banner.SetActive(true);
        Banner.World.Tweens.Scale(Banner.Transform, 1f, 0.35f).From(new Vector3(0.6f)).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Returns the fill, not the frame, because the fill is what health has to shorten.
    /// </summary>
    private static Image Bar(World world, Transform parent, string name, string label, Vector2 position, Color fill, HorizontalFillOrigin origin)
    {
        var frame = UiKit.Place(world, name, parent, UiKit.Top, position, BarSize + new Vector2(12f, 12f));
        UiKit.Paint(frame, ScreenPalette.Ink, UiKit.PillShape(frame));
        var fillRect = UiKit.Place(world, "Fill", frame, UiKit.Centre, Vector2.Zero, BarSize);
        var image = UiKit.Paint(fillRect, fill, UiKit.PillShape(fillRect));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        // The name is aligned to the end where the last of the health remains.
        var nameAlignment = origin == HorizontalFillOrigin.Left ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        UiKit.Write(UiKit.Place(world, "Name", frame, UiKit.Centre, new Vector2(0f, 58f), new Vector2(BarSize.X, 56f)), label.ToUpperInvariant(), 40f, ScreenPalette.Paper, nameAlignment, bold: true);
        return image;
    }
}
