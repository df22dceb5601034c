using System.Numerics;

namespace Vesta.Ui.Focus;

/// <summary>
/// The visible focus: a dark frame with a bright one inside it around the focused button, so it reads on light
/// and dark screens alike. It lives on a canvas of its own above everything, adverts included.
/// </summary>
internal sealed class FocusRing
{
    public const int SortOrder = 31_000;
    private const float Margin = 10f;
    private const float Outer = 12f;
    private const float Inner = 6f;

    private readonly RectTransform _frame;

    public FocusRing(World world)
    {
        var host = world.CreateUiObject("Focus ring");
        world.DontDestroyOnLoad(host);
        host.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        _frame = world.CreateUiObject("Frame", host.RectTransform).RectTransform!;
        _frame.AnchorMin = Vector2.Zero;
        _frame.AnchorMax = Vector2.Zero;
        _frame.Pivot = Vector2.Zero;
        AddEdges(world, Outer, 0f, new Color(0.05f, 0.06f, 0.1f, 1f));
        AddEdges(world, Inner, (Outer - Inner) * 0.5f, new Color(1f, 0.86f, 0.2f, 1f));
        host.SetActive(false);
    }

    public GameObject Root => _frame.Parent!.GameObject;

    /// <summary>Shows the ring around <paramref name="bounds"/> (canvas units, origin top left), or hides it.</summary>
    public void Show(ScreenRect? bounds)
    {
        Root.SetActive(bounds is not null);
        if (bounds is not { } b) return;
        _frame.AnchoredPosition = new Vector2(b.X - Margin, Canvas.ReferenceResolution.Y - b.Bottom - Margin);
        _frame.SizeDelta = new Vector2(b.Width + 2f * Margin, b.Height + 2f * Margin);
    }

    /// <summary>Four bars of <paramref name="thickness"/> along the frame's edges, <paramref name="inset"/> inside them.</summary>
    private void AddEdges(World world, float thickness, float inset, Color color)
    {
        Edge(world, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -inset), new Vector2(-2f * inset, thickness), color);
        Edge(world, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, inset), new Vector2(-2f * inset, thickness), color);
        Edge(world, Vector2.Zero, new Vector2(0f, 1f), new Vector2(inset, 0f), new Vector2(thickness, -2f * inset), color);
        Edge(world, new Vector2(1f, 0f), Vector2.One, new Vector2(-inset, 0f), new Vector2(thickness, -2f * inset), color);
    }

    private void Edge(World world, Vector2 anchorMin, Vector2 anchorMax, Vector2 offset, Vector2 size, Color color)
    {
        var bar = world.CreateUiObject("Edge", _frame).RectTransform!;
        bar.AnchorMin = anchorMin;
        bar.AnchorMax = anchorMax;
        bar.Pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        bar.AnchoredPosition = offset;
        bar.SizeDelta = size;
        bar.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.RaycastTarget = false;
        });
    }
}
