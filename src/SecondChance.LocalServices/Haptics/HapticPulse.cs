/*
 * Builds a persistent canvas with four edge strips under one frame object, and shows that frame
 * for a limited real time. Create makes the hierarchy with the frame hidden, Show reveals it and
 * sets a deadline, and Update hides it once the deadline has passed. Only the frame is switched,
 * so the root that carries this component stays active.
 */
using System.Numerics;
using Vesta;
using Vesta.Ui;

namespace SecondChance.LocalServices.Haptics;

/// <summary>A thin bright frame around the game area, shown for a moment on each haptic tap.</summary>
public sealed class HapticPulse : Behaviour
{
    public const int SortOrder = 39_000;
    private const float Thickness = 10f;

    /// <summary>
    /// Set by Create while the component is added; every other member relies on it.
    /// </summary>
    private GameObject _frame = null!;
    private double _hideAt;

    public bool IsShowing => _frame.ActiveSelf;

    internal static HapticPulse Create(World world)
    {
        var root = world.CreateUiObject("Haptic Pulse");
        world.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var frame = world.CreateUiObject("Frame", root.Transform);
        frame.RectTransform!.Stretch();
        Edge(frame, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, Thickness));
        Edge(frame, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, Thickness));
        Edge(frame, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(Thickness, 0f));
        Edge(frame, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(Thickness, 0f));
        frame.SetActive(false);
        return root.AddComponent<HapticPulse>(p => p._frame = frame);
    }

    /// <summary>
    /// Each call replaces the deadline: Show(0.2) at 5.0 and again at 5.1 hides the frame on the
    /// first update at or after 5.3.
    /// </summary>
    internal void Show(double seconds)
    {
        _frame.SetActive(true);
        _hideAt = Time.RealtimeSinceStartup + seconds;
    }

    protected override void Update()
    {
        if (_frame.ActiveSelf && Time.RealtimeSinceStartup >= _hideAt) _frame.SetActive(false);
    }

    private static void Edge(GameObject frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var edge = frame.World.CreateUiObject("Edge", frame.Transform);
        var rect = edge.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // The midpoint puts the pivot on the border itself: anchors (0,1) and (1,1) give (0.5,1),
        // so the top strip grows inwards by its thickness.
        rect.Pivot = (anchorMin + anchorMax) / 2f;
        rect.SizeDelta = size;
        edge.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#f2a541").WithAlpha(0.85f);
            i.RaycastTarget = false;
        });
    }
}
