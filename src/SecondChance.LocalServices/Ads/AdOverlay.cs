/*
 * Mirrors the state of a LocalAdNetwork on screen. Awake builds the view layer, the full-screen
 * card and the debugger once, the last two hidden; LateUpdate then reads the network each frame
 * and shows, hides or refills them, so the network never has to notify this class. Input goes the
 * other way: the buttons call the network's Click, Close and FailNextLoads or clear DebuggerOpen,
 * and the result appears at a later update. The fields that change after building only remember
 * what is already drawn, to avoid making the same text again.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Vesta;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Platform;

namespace SecondChance.LocalServices.Ads;

/// <summary>
/// Draws the local network over the game: the full-screen advert card (its art, a countdown, the close button
/// and, for a rewarded advert, whether the reward is earned), banners and MRECs at their anchors, and the
/// debugger screen. It sits on the topmost canvas, so while a full-screen advert shows its backdrop takes every
/// touch and nothing reaches the game. Clicks on an advert count as clicks.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const int SortOrder = 30_000;

    /// <summary>
    /// The button's label in BuildDebugger spells this number out, so the two must change together.
    /// </summary>
    private const int FailedLoadsPerPress = 3;

    private static readonly Vector2 BannerSize = new(1080f, 170f);
    private static readonly Vector2 MrecSize = new(750f, 625f);
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.94f);

    /// <summary>
    /// Filled when a unit's view is first seen. Entries are not removed when a view is destroyed,
    /// only hidden, so a later view of the same unit reuses the object.
    /// </summary>
    private readonly Dictionary<LocalAdUnit, ViewSlot> _views = new();
    private LocalAdNetwork _network = null!;
    private RectTransform _root = null!;
    private RectTransform _viewLayer = null!;
    private GameObject _fullscreen = null!;
    private Image _cardHeader = null!;
    private Image _cardBody = null!;
    private Text _brand = null!;
    private Text _tagline = null!;
    private Text _offer = null!;
    private Text _status = null!;
    private Text _countdown = null!;
    private Button _close = null!;
    private Button _cardClick = null!;
    private GameObject _debugger = null!;
    private Text _debuggerText = null!;
    /// <summary>
    /// The show whose art is on the card; UpdateFullscreen refills the card when the network's show
    /// is a different one.
    /// </summary>
    private FullscreenAdShow? _shown;
    private string _advertStatus = "";
    /// <summary>
    /// The whole seconds last written to the countdown. Real values start at 0, so -1 means nothing
    /// is written yet and forces the next write.
    /// </summary>
    private int _countdownShown = -1;

    /// <summary>The close button of the full-screen card (for scripted runs and tests).</summary>
    public Button CloseButton => _close;

    /// <summary>The advert itself on the full-screen card; a tap on it is a click.</summary>
    public Button CardButton => _cardClick;

    public GameObject FullscreenCard => _fullscreen;

    public GameObject DebuggerScreen => _debugger;

    /// <summary>
    /// Called from the network's Run whenever it has no living overlay. The object is kept across
    /// scene loads because an advert can outlast the scene it was opened in.
    /// </summary>
    internal static AdOverlay Create(World world, LocalAdNetwork network)
    {
        var host = world.CreateUiObject("Local Ad Overlay");
        world.DontDestroyOnLoad(host);
        return host.AddComponent<AdOverlay>(overlay => overlay._network = network);
    }

    /// <summary>The on-screen object of a banner or MREC, or null while it is not drawn.</summary>
    public GameObject? ViewObject(LocalAdUnit unit) => _views.TryGetValue(unit, out var slot) && slot.Root.ActiveSelf ? slot.Root : null;

    /// <summary>
    /// The order of creation is the drawing order: views first, then the card, then the debugger
    /// over both.
    /// </summary>
    protected override void Awake()
    {
        GameObject.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        _root = GameObject.RectTransform!;
        _root.Stretch();
        // Banners and MRECs sit in a layer below the full-screen card, which covers them while it shows.
        _viewLayer = World.CreateUiObject("Views", _root).RectTransform!;
        _viewLayer.Stretch();
        BuildFullscreenCard();
        BuildDebugger();
    }

    protected override void LateUpdate()
    {
        UpdateFullscreen(_network.Showing);
        UpdateViews();
        _debugger.SetActive(_network.DebuggerOpen);
        // Made again on each update while the screen is open, so its counters stay current; a
        // closed debugger costs no text.
        if (_network.DebuggerOpen) _debuggerText.Value = DebuggerListing();
    }

    private void UpdateFullscreen(FullscreenAdShow? show)
    {
        _fullscreen.SetActive(show is not null);
        if (show is null)
        {
            _shown = null;
            return;
        }
        // Compares references. BeginShow makes a new object for each show, so the same unit shown
        // twice still gets its card refilled with the art of its new advert.
        if (show != _shown)
        {
            _shown = show;
            var art = AdArt.For(show.Unit.Advert?.NetworkName);
            _cardHeader.Color = art.Primary;
            _cardBody.Color = art.Accent;
            _brand.Value = art.Brand;
            _brand.Color = art.Ink;
            _tagline.Value = art.Tagline;
            _offer.Value = "<b>" + art.Offer + "</b>";
            _offer.Color = art.Primary;
            _advertStatus = "Advert: " + (show.Unit.Advert?.NetworkName ?? "");
            // Forces the countdown text to be written for this show, even if its first figure
            // equals the last one of the show before.
            _countdownShown = -1;
        }
        // The texts are made again only when they change, not on every frame of the advert.
        var countdown = show.CanClose ? 0 : (int)Math.Ceiling(show.RemainingSeconds);
        // Rounding up keeps the text at 1 or more until the advert can be closed: 4.2 seconds left
        // reads "Close in 5", 0.3 reads "Close in 1", and at 0 the text is emptied.
        if (countdown != _countdownShown)
        {
            _countdownShown = countdown;
            _countdown.Value = show.CanClose ? "" : string.Create(CultureInfo.InvariantCulture, $"Close in {countdown}");
        }
        // The button appears in the place the countdown text has just left. Close checks the
        // countdown itself as well, so visibility is not the only guard.
        _close.GameObject.SetActive(show.CanClose);
        _status.Value = !show.IsRewarded ? _advertStatus
            : show.RewardEarned ? "Reward earned: close the advert to collect it"
            : "Watch to the end to earn your reward";
    }

    /// <summary>
    /// Works in two passes: the first makes and refreshes a slot for each view the network has, the
    /// second hides the slots whose view is gone.
    /// </summary>
    private void UpdateViews()
    {
        // Indexed loops: a foreach over the interface-typed list would allocate its enumerator every frame.
        var views = _network.Views;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!_views.TryGetValue(view.Unit, out var slot))
            {
                slot = BuildView(view);
                _views[view.Unit] = slot;
            }
            // A unit keeps its advert while a refresh is loading, so the old one stays drawn until
            // the new one arrives. A failed load clears the advert, and the view disappears until
            // a later load fills.
            var drawn = view.IsVisible && view.Unit.Advert is not null;
            slot.Root.SetActive(drawn);
            if (!drawn) continue;
            // Looked up on each update because every refresh may bring an advert from another
            // network.
            var art = AdArt.For(view.Unit.Advert!.NetworkName);
            slot.Background.Color = view.BackgroundColor ?? art.Primary;
            if (slot.Art != art)
            {
                slot.Art = art;
                slot.Label.Value = "<b>" + art.Brand + "</b>\n" + art.Tagline;
            }
            // Black text on a light custom background, white otherwise. The three channels add up
            // to at most 3, so 1.5 is the midpoint: white (3.0) gets black text, while a grey of
            // exactly 0.5 each gets white.
            slot.Label.Color = view.BackgroundColor is { } background && background.R + background.G + background.B > 1.5f ? Color.Black : Color.White;
        }
        foreach (var (unit, slot) in _views)
        {
            if (FindView(unit) is null) slot.Root.SetActive(false);
        }
    }

    /// <summary>
    /// Null once the network has removed the unit's view, which is how UpdateViews learns that a
    /// slot must be hidden.
    /// </summary>
    private LocalAdView? FindView(LocalAdUnit unit)
    {
        var views = _network.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].Unit == unit) return views[i];
        }
        return null;
    }

    private void BuildFullscreenCard()
    {
        _fullscreen = Panel("Fullscreen Advert", _root, Backdrop, stretch: true).GameObject;
        var card = Panel("Card", _fullscreen.RectTransform!, Color.White, size: new Vector2(900f, 1400f));
        _cardClick = card.GameObject.AddComponent<Button>();
        // The keys close an advert but never click one.
        card.GameObject.AddComponent<FocusIgnored>();
        _cardClick.OnClick.AddListener(() =>
        {
            // The show is read at the moment of the tap, not captured, because this one card
            // serves all shows in turn.
            if (_network.Showing is { } show) _network.Click(show.Unit);
        });
        _cardHeader = Panel("Header", card, Color.Black, size: new Vector2(900f, 520f), anchor: new Vector2(0.5f, 1f)).GameObject.GetComponent<Image>()!;
        // Lets a tap on the header fall through to the card's button behind it, so the whole card
        // counts as the advert. The product panel and the labels do the same.
        _cardHeader.RaycastTarget = false;
        _brand = Label("Brand", _cardHeader.RectTransform, 78f, new Vector2(820f, 300f), Vector2.Zero, TextAlignment.MiddleCenter);
        _brand.Bold = true;
        _cardBody = Panel("Product", card, Color.Gray, size: new Vector2(700f, 360f), position: new Vector2(0f, 40f)).GameObject.GetComponent<Image>()!;
        _cardBody.RaycastTarget = false;
        _offer = Label("Offer", _cardBody.RectTransform, 54f, new Vector2(640f, 300f), Vector2.Zero, TextAlignment.MiddleCenter);
        _tagline = Label("Tagline", card, 44f, new Vector2(820f, 160f), new Vector2(0f, -280f), TextAlignment.MiddleCenter);
        _tagline.Color = Color.FromHex("#333333");
        _status = Label("Status", card, 38f, new Vector2(820f, 120f), new Vector2(0f, -470f), TextAlignment.MiddleCenter);
        _status.Color = Color.FromHex("#555555");
        _countdown = Label("Countdown", _fullscreen.RectTransform!, 44f, new Vector2(360f, 100f), new Vector2(300f, 840f), TextAlignment.MiddleCenter);
        // Placed above the card, not on it: the card's top edge is at 700 and this button's lower
        // edge at 840 - 75 = 765, so a tap to close does not count as a click.
        var close = Panel("Close", _fullscreen.RectTransform!, Color.FromHex("#f2f2f2"), size: new Vector2(150f, 150f), position: new Vector2(430f, 840f));
        _close = close.GameObject.AddComponent<Button>();
        close.GameObject.AddComponent<DefaultFocus>();
        // Does nothing when no advert shows, and Close refuses while the countdown runs.
        _close.OnClick.AddListener(() => _network.Showing?.Close());
        var cross = Label("X", close, 80f, new Vector2(150f, 150f), Vector2.Zero, TextAlignment.MiddleCenter);
        cross.Value = "<b>X</b>";
        cross.Color = Color.Black;
        _fullscreen.SetActive(false);
    }

    private void BuildDebugger()
    {
        _debugger = Panel("Ad Debugger", _root, new Color(0.05f, 0.05f, 0.08f, 0.96f), stretch: true).GameObject;
        var title = Label("Title", _debugger.RectTransform!, 56f, new Vector2(1000f, 120f), new Vector2(0f, 860f), TextAlignment.MiddleCenter);
        title.Value = "<b>Advert network debugger</b>";
        _debuggerText = Label("Units", _debugger.RectTransform!, 34f, new Vector2(1000f, 1500f), new Vector2(0f, -40f), TextAlignment.UpperLeft);
        var fail = Panel("Fail Next Loads", _debugger.RectTransform!, Color.FromHex("#c0392b"), size: new Vector2(700f, 130f), position: new Vector2(0f, -700f));
        fail.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Presses add up: from no forced failures, one press makes 3 due and a second, before
            // any load, makes 6. A format already set to fail all its loads is left as it is.
            foreach (var format in Enum.GetValues<AdFormat>()) _network.FailNextLoads(format, FailedLoadsPerPress);
        });
        var failText = Label("Label", fail, 44f, new Vector2(700f, 130f), Vector2.Zero, TextAlignment.MiddleCenter);
        failText.Value = "<b>Fail the next 3 loads of every format</b>";
        var close = Panel("Close Debugger", _debugger.RectTransform!, Color.FromHex("#f2b134"), size: new Vector2(420f, 130f), position: new Vector2(0f, -860f));
        // Only clears the flag; LateUpdate hides the screen.
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => _network.DebuggerOpen = false);
        var text = Label("Label", close, 48f, new Vector2(420f, 130f), Vector2.Zero, TextAlignment.MiddleCenter);
        text.Value = "<b>Close</b>";
        text.Color = Color.Black;
        _debugger.SetActive(false);
    }

    /// <summary>
    /// Lists units in order of first use, including those whose view has been destroyed, since the
    /// network keeps its units.
    /// </summary>
    private string DebuggerListing()
    {
        var listing = new StringBuilder();
        if (_network.Units.Count == 0) listing.Append("No ad unit has been asked for yet.");
        foreach (var unit in _network.Units)
        {
            listing.Append("<b>").Append(unit.Format).Append("</b>  ").Append(unit.Identifier).Append('\n');
            listing.Append(CultureInfo.InvariantCulture, $"  {unit.State}: {unit.Fills}/{unit.Requests} filled, {unit.LoadFailures} failed loads, {unit.Impressions} shown, {unit.DisplayFailures} failed shows, {unit.Clicks} clicks, ${unit.Revenue:0.0000}\n");
            // A successful load clears the last error, so this line shows only while the latest
            // failure has not been followed by a fill.
            if (unit.LastError is not null) listing.Append("  last error: ").Append(unit.LastError).Append('\n');
        }
        return listing.ToString();
    }

    private ViewSlot BuildView(LocalAdView view)
    {
        var size = view.Unit.Format == AdFormat.Banner ? BannerSize : MrecSize;
        var anchor = AnchorPoint(view.Anchor);
        var root = Panel(view.Unit.Format + " " + view.Unit.Identifier, _viewLayer, Color.Black, size: size, anchor: anchor);
        // The button outlives the view, so it holds on to the unit, which stays the same when the
        // view is made again.
        var unit = view.Unit;
        root.GameObject.AddComponent<Button>().OnClick.AddListener(() => _network.Click(unit));
        root.GameObject.AddComponent<FocusIgnored>();
        var label = Label("Label", root, view.Unit.Format == AdFormat.Banner ? 40f : 52f, size - new Vector2(60f, 40f), Vector2.Zero, TextAlignment.MiddleCenter);
        // Starts hidden; UpdateViews turns it on once the view is visible and has an advert.
        root.GameObject.SetActive(false);
        return new ViewSlot(root.GameObject, root.GameObject.GetComponent<Image>()!, label);
    }

    /// <summary>The anchor's point of the screen, in the 0..1 fractions of the canvas (y up).</summary>
    private static Vector2 AnchorPoint(AdViewAnchor anchor) => anchor switch
    {
        AdViewAnchor.TopLeft => new(0f, 1f),
        AdViewAnchor.TopCenter => new(0.5f, 1f),
        AdViewAnchor.TopRight => new(1f, 1f),
        AdViewAnchor.Centered => new(0.5f, 0.5f),
        AdViewAnchor.CenterLeft => new(0f, 0.5f),
        AdViewAnchor.CenterRight => new(1f, 0.5f),
        AdViewAnchor.BottomLeft => new(0f, 0f),
        AdViewAnchor.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0f),
    };

    /// <summary>
    /// With stretch set, size, anchor and position are ignored. Otherwise one point serves as both
    /// anchors and pivot, which keeps the panel inside its parent: at (0.5, 1) a banner 170 high
    /// hangs down from the top edge, where a central pivot would push 85 of it outside.
    /// </summary>
    private RectTransform Panel(string name, RectTransform parent, Color color, bool stretch = false, Vector2? size = null, Vector2? anchor = null, Vector2? position = null)
    {
        var obj = World.CreateUiObject(name, parent);
        var rect = obj.RectTransform!;
        if (stretch)
        {
            rect.Stretch();
        }
        else
        {
            var point = anchor ?? new Vector2(0.5f, 0.5f);
            rect.AnchorMin = point;
            rect.AnchorMax = point;
            rect.Pivot = point;
            rect.SizeDelta = size ?? new Vector2(100f, 100f);
            rect.AnchoredPosition = position ?? Vector2.Zero;
        }
        obj.AddComponent<Image>(i => i.Color = color);
        return rect;
    }

    /// <summary>
    /// Labels take no touches, so a tap on text reaches the button beneath it.
    /// </summary>
    private Text Label(string name, RectTransform parent, float fontSize, Vector2 size, Vector2 position, TextAlignment alignment)
    {
        var obj = World.CreateUiObject(name, parent);
        var rect = obj.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj.AddComponent<Text>(t =>
        {
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });
    }

    /// <summary>
    /// The drawn parts of one banner or MREC, kept so that UpdateViews need not search for
    /// components on each update.
    /// </summary>
    private sealed class ViewSlot(GameObject root, Image background, Text label)
    {
        public GameObject Root { get; } = root;

        public Image Background { get; } = background;

        public Text Label { get; } = label;

        /// <summary>The campaign the label shows, so its text is made once per campaign.</summary>
        public AdArt? Art { get; set; }
    }
}
