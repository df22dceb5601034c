using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Screens;
using SecondChance.Content.Validation;
using Vesta;
using Vesta.Audio;
using Vesta.Rendering;
using Vesta.Timelines;
using Vintor.MiniGames;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// An open book whose pages turn one per swipe: the arrow on screen says which way, a swipe that way (mouse drag or
/// arrow key) turns the next page with a rustle, a wrong-way swipe shakes the arrow with a soft bump. A page turned
/// by a left swipe lies on the right and turns over to the left, and the other way round. The root starts
/// inactive; the level flow activates and starts it.
/// </summary>
public sealed record BookKit(GameObject Root, BookFlippingMinigame MiniGame, TimelinePlayer Pages, GameObject LeftArrow, GameObject RightArrow)
{
    public const double PageSeconds = 0.8;
    public static readonly Vector3 PageSize = new(0.5f, 0.006f, 0.7f);

    private static readonly Lazy<Sprite> ArrowSprite = new(() => Arrow());

    /// <param name="swipesLeft">One entry per page, in turning order: true for a page turned by a left swipe.</param>
    public static BookKit Build(World world, Transform? parent, Vector3 position, float yaw, IReadOnlyList<bool> swipesLeft)
    {
        if (swipesLeft.Count == 0) throw new ContentException("A book needs at least one page to turn.");
        var root = Shapes.Group(world, parent, "Book mini-game", position, yaw);
        Shapes.Box(world, root.Transform, "Left cover", new Vector3(-PageSize.X * 0.5f - 0.01f, -0.02f, 0f), new Vector3(PageSize.X + 0.04f, 0.03f, PageSize.Z + 0.05f), WorldPalette.Alarm * new Color(0.6f, 0.45f, 0.45f));
        Shapes.Box(world, root.Transform, "Right cover", new Vector3(PageSize.X * 0.5f + 0.01f, -0.02f, 0f), new Vector3(PageSize.X + 0.04f, 0.03f, PageSize.Z + 0.05f), WorldPalette.Alarm * new Color(0.6f, 0.45f, 0.45f));

        var timeline = new TimelineAsset("Book pages", PageSeconds * swipesLeft.Count);
        var rustle = world.CreateObject("Page rustle", root.Transform).AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var sounds = timeline.Add(new AudioTrack(rustle));
        var checkpoints = new List<BookFlippingMinigame.TimeStamps>();
        for (var i = 0; i < swipesLeft.Count; i++)
        {
            var start = i * PageSeconds;
            // Later pages lie lower in their stack, so the page on top is the next to turn.
            var lift = 0.004f * (swipesLeft.Count - i);
            var page = Shapes.Group(world, root.Transform, "Page " + (i + 1), new Vector3(0f, lift, 0f));
            Shapes.Box(world, page.Transform, "Sheet", new Vector3(PageSize.X * 0.5f, 0f, 0f), PageSize, WorldPalette.Paper);
            for (var line = 0; line < 5; line++)
                Shapes.Box(world, page.Transform, "Entry", new Vector3(PageSize.X * 0.5f, 0.004f, -0.22f + line * 0.11f), new Vector3(PageSize.X * 0.7f, 0.002f, 0.012f), WorldPalette.Ink);
            var (from, to) = swipesLeft[i] ? (0f, 180f) : (180f, 0f);
            var track = timeline.Add(new TransformTrack(page.Transform));
            track.Curve
                .Rotation(0, new Vector3(0f, 0f, from))
                .Rotation(start, new Vector3(0f, 0f, from))
                .Rotation(start + PageSeconds * 0.5, new Vector3(0f, 0f, 90f), Vesta.Tweens.Ease.InSine)
                .Rotation(start + PageSeconds, new Vector3(0f, 0f, to), Vesta.Tweens.Ease.OutSine)
                .Position(0, new Vector3(0f, lift, 0f));
            page.Transform.LocalEulerAngles = new Vector3(0f, 0f, from);
            sounds.Play(start, MiniGameSounds.PageTurn);
            checkpoints.Add(new BookFlippingMinigame.TimeStamps { time = start + PageSeconds, swipeLeft = swipesLeft[i] });
        }
        var player = root.AddComponent<TimelinePlayer>(p =>
        {
            p.Asset = timeline;
            p.WrapMode = TimelineWrapMode.Hold;
        });

        var hud = MiniGameHud.Build(world, root.Transform, "Book");
        var left = Instruction(world, hud.Canvas, "SWIPE LEFT", "or press LEFT", flip: true);
        var right = Instruction(world, hud.Canvas, "SWIPE RIGHT", "or press RIGHT", flip: false);
        var miniGame = root.AddComponent<BookFlippingMinigame>(b =>
        {
            b.timelinePlayer = player;
            b.instructionsPanel = [left.Transform, right.Transform];
            b.timeStampsForTimeline = checkpoints;
        });
        miniGame.onWrongSwipe.Add(hud.Sound("Wrong way", MiniGameSounds.WrongWay).Play);
        hud.Counter(miniGame, "Pages left: {0}");
        hud.ChimeOnCompletion(miniGame);
        root.SetActive(false);
        return new BookKit(root, miniGame, player, left, right);
    }

    /// <summary>A big arrow pointing the way to swipe, with the words and the key beneath it.</summary>
    private static GameObject Instruction(World world, RectTransform canvas, string action, string keys, bool flip)
    {
        var card = Card(world, action, canvas, Bottom, new Vector2(0f, 380f), new Vector2(640f, 300f), ScreenPalette.Paper);
        var arrow = Place(world, "Arrow", card, Centre, new Vector2(0f, 50f), new Vector2(300f, 120f));
        if (flip) arrow.LocalScale = new Vector3(-1f, 1f, 1f);
        Paint(arrow, ScreenPalette.Harbour, ArrowSprite.Value);
        Write(Place(world, "Action", card, Centre, new Vector2(0f, -55f), new Vector2(600f, 70f)), action, 50f, ScreenPalette.Ink, bold: true);
        Write(Place(world, "Keys", card, Centre, new Vector2(0f, -110f), new Vector2(600f, 50f)), keys, 34f, ScreenPalette.DeepHarbour);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>An arrow pointing right: a bar and a head.</summary>
    private static Sprite Arrow() => Sprite.FromFunction("swipe-arrow", 150, 60, (u, v) =>
    {
        var x = u * 150f;
        var y = Math.Abs(v - 0.5f) * 60f;
        var inBar = x < 100f && y < 9f;
        var inHead = x >= 95f && y < (150f - x) * 0.55f;
        return inBar || inHead ? Color.White : Color.Clear;
    });
}
