using System.Numerics;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Audio;
using Vesta.Input;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.MiniGames;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.MiniGames;

/// <summary>
/// The screen of a mini-game, drawn above the story and below the level's own screens: the touch area (with Space
/// standing in for it), the hint that shows what to do until the first touch, and the counter of what is left.
/// It lives under the mini-game's object, so it shows exactly while the mini-game does.
/// </summary>
public sealed class MiniGameHud
{
    public const int SortOrder = 15;
    public const float HintPulseSeconds = 0.6f;

    private readonly World _world;

    private MiniGameHud(World world, RectTransform canvas)
    {
        _world = world;
        Canvas = canvas;
    }

    public RectTransform Canvas { get; }

    public static MiniGameHud Build(World world, Transform miniGame, string name) =>
        new(world, CanvasRoot(world, name + " screen", SortOrder, miniGame).RectTransform!);

    /// <summary>
    /// A touch area over the whole screen: its press and release (and Space's) fire <paramref name="down"/> and
    /// <paramref name="up"/>. Drawn first, so the hint and the counter sit above it.
    /// </summary>
    public GameObject TouchArea(Action down, Action up, Key key = Key.Space)
    {
        var area = Fill(_world, "Touch area", Canvas);
        area.SetAsFirstSibling();
        Paint(area, Color.Clear, tappable: true);
        var pointer = area.GameObject.AddComponent<PointerEvents>();
        pointer.OnDown.Add(down);
        pointer.OnUp.Add(up);
        var keyTouch = area.GameObject.AddComponent<KeyTouch>(k => k.key = key);
        keyTouch.onKeyDown.Add(down);
        keyTouch.onKeyUp.Add(up);
        return area.GameObject;
    }

    /// <summary>The touch area of a hold-to-move control.</summary>
    public GameObject HoldArea(ObjectControl control) => TouchArea(control.OnPointerDown, control.OnPointerUp);

    /// <summary>
    /// A hint card low on the screen: a breathing ring where the finger goes, the action in capitals and the keyboard's
    /// way beneath. Hidden by the mini-game at the first touch.
    /// </summary>
    public GameObject Hint(string action, string keys)
    {
        var card = Card(_world, "Hint", Canvas, Bottom, new Vector2(0f, 420f), new Vector2(760f, 230f), ScreenPalette.Paper);
        var ring = Place(_world, "Finger ring", card, Centre, new Vector2(-270f, 0f), new Vector2(130f, 130f));
        Paint(ring, ScreenPalette.Gold, ScreenArt.Ring);
        Paint(Place(_world, "Finger", ring, Centre, Vector2.Zero, new Vector2(56f, 56f)), ScreenPalette.Harbour, ScreenArt.Dot);
        _world.Tweens.Scale(ring, 1.18f, HintPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Write(Place(_world, "Action", card, Centre, new Vector2(80f, 34f), new Vector2(520f, 80f)), action, 52f, ScreenPalette.Ink, bold: true);
        Write(Place(_world, "Keys", card, Centre, new Vector2(80f, -46f), new Vector2(520f, 60f)), keys, 36f, ScreenPalette.DeepHarbour);
        return card.GameObject;
    }

    /// <summary>A pill at the top that always says how much is left, and pops as it counts down.</summary>
    public Text Counter(IMiniGameProgress progress, string format)
    {
        var pill = Place(_world, "Counter", Canvas, Top, new Vector2(0f, -230f), new Vector2(560f, 110f));
        Paint(Place(_world, "Lip", pill, Centre, new Vector2(0f, -8f), pill.SizeDelta), ScreenPalette.DeepHarbour, PillShape(pill));
        Paint(Fill(_world, "Face", pill), ScreenPalette.Harbour, PillShape(pill));
        var label = Write(Fill(_world, "Label", pill), "", 50f, Color.White, bold: true);
        pill.GameObject.AddComponent<ProgressLabel>(p =>
        {
            p.progress = progress;
            p.label = label;
            p.format = format;
        });
        return label;
    }

    /// <summary>A sound the mini-game plays on its moments, placed beside its screen.</summary>
    public AudioSource Sound(string name, AudioClip clip, bool loop = false) =>
        _world.CreateObject(name, Canvas.Parent).AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Clip = clip;
            s.Loop = loop;
        });

    /// <summary>
    /// The chime every mini-game makes as it completes; a listener, so the list's bound entries stay what the scene
    /// hands back to (which the content checks require).
    /// </summary>
    public void ChimeOnCompletion(MiniGameBase miniGame) => miniGame.onMiniGameCompleted.AddListener(Sound("Done chime", MiniGameSounds.Done).Play);
}
