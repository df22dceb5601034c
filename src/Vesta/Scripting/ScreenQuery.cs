using System.Numerics;
using Vesta.Ui;

namespace Vesta.Scripting;

/// <summary>
/// Finds what is on screen for a script: a visible label by its text (the button it sits on, if any) or a visible
/// object by name, and lists the visible texts for error messages.
/// </summary>
public static class ScreenQuery
{
    /// <summary>The visible UI object a target names: first a label showing exactly that text (its button when it has one), then an object of that name.</summary>
    public static GameObject? FindVisible(World world, string target)
    {
        GameObject? byName = null;
        foreach (var obj in Walk(world))
        {
            if (!IsVisible(obj)) continue;
            if (obj.GetComponent<Text>() is { } text && string.Equals(text.PlainText.Trim(), target, StringComparison.OrdinalIgnoreCase))
                return obj.GetComponentInParent<Button>()?.GameObject ?? obj;
            if (byName is null && obj.Name == target) byName = obj;
        }
        return byName;
    }

    /// <summary>Whether the object is active and, for UI, not faded out by its own colour or a canvas group above it.</summary>
    public static bool IsVisible(GameObject obj)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy) return false;
        if (obj.RectTransform is null) return true;
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        }
        if (obj.GetComponent<Graphic>() is { Enabled: false }) return false;
        if (obj.GetComponent<Graphic>() is { } graphic) alpha *= graphic.EffectiveColor.A;
        if (alpha <= 0.01f) return false;
        // On screen: some of it inside the canvas, not slid away or parked off the edge.
        var bounds = UiLayout.CanvasBoundsOf(obj.RectTransform);
        var canvas = Canvas.ReferenceResolution;
        return bounds.Width > 0.5f && bounds.Height > 0.5f
            && bounds.X < canvas.X && bounds.X + bounds.Width > 0f && bounds.Y < canvas.Y && bounds.Y + bounds.Height > 0f;
    }

    /// <summary>Whether a tap at <paramref name="screenPoint"/> reaches <paramref name="target"/> (or a graphic inside it) rather than something over it, and a button there would answer.</summary>
    public static bool TakesTouchAt(World world, GameObject target, Vector2 screenPoint)
    {
        if (target.GetComponent<Button>() is { IsInteractable: false }) return false;
        var hit = world.Ui.HitTest(screenPoint);
        if (hit is null) return false;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }
        return false;
    }

    /// <summary>The texts a player would read now, for a message that says what was on screen.</summary>
    public static string DescribeScreen(World world)
    {
        var texts = new List<string>();
        foreach (var obj in Walk(world))
        {
            if (obj.GetComponent<Text>() is { } text && IsVisible(obj) && text.PlainText.Trim().Length > 0)
                texts.Add($"\"{text.PlainText.Trim().ReplaceLineEndings(" ")}\"");
        }
        return $"scene \"{world.Scenes.ActiveScene.Name}\", visible texts: {(texts.Count == 0 ? "none" : string.Join(", ", texts.Distinct().Take(24)))}";
    }

    /// <summary>
    /// What is wrong with the layout on screen: each visible label that leaves the canvas, whose text does not fit its
    /// box, or that overlaps one of the <paramref name="adverts"/> drawn over the game (labels of the adverts excepted).
    /// </summary>
    public static List<string> LayoutFaults(World world, IReadOnlyList<GameObject> adverts)
    {
        var faults = new List<string>();
        var canvas = Canvas.ReferenceResolution;
        var advertBounds = adverts.Where(a => a.RectTransform is not null && IsVisible(a)).Select(a => (a, UiLayout.CanvasBoundsOf(a.RectTransform!))).ToList();
        foreach (var obj in Walk(world))
        {
            if (obj.GetComponent<Text>() is not { } text || text.PlainText.Trim().Length == 0 || !IsVisible(obj)) continue;
            if (advertBounds.Any(a => IsWithin(obj.Transform, a.a.Transform))) continue;
            var name = $"\"{text.PlainText.Trim().ReplaceLineEndings(" ")}\"";
            var box = UiLayout.CanvasBoundsOf(obj.RectTransform!);
            if (box.X < -0.5f || box.Y < -0.5f || box.X + box.Width > canvas.X + 0.5f || box.Y + box.Height > canvas.Y + 0.5f)
                faults.Add($"{name} leaves the canvas ({Describe(box)})");
            var layout = text.Layout;
            var size = UiLayout.PlacementOf(obj.RectTransform!).Size;
            // The ink of the lines: the last line's spacing below its glyphs is not drawn.
            var inkHeight = layout.Height - Math.Max(0f, layout.LineHeight - text.FontSize);
            if (layout.Width > size.X + 1f || inkHeight > size.Y + 1f)
                faults.Add($"{name} does not fit its box ({layout.Width:0}x{layout.Height:0} in {size.X:0}x{size.Y:0})");
            foreach (var (advert, bounds) in advertBounds)
            {
                if (Overlaps(box, bounds)) faults.Add($"{name} overlaps the advert {advert.Name} ({Describe(box)})");
            }
        }
        return faults;
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (at == ancestor) return true;
        }
        return false;
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static string Describe(ScreenRect r) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"x {r.X:0}..{r.X + r.Width:0}, y {r.Y:0}..{r.Y + r.Height:0}");

    /// <summary>The screen point at the centre of a UI object (or of a world object's screen position when it has no rectangle).</summary>
    public static Vector2 CentreOf(GameObject obj, CanvasScaler scaler) =>
        obj.RectTransform is not null ? scaler.ScreenRectOf(obj).Center : scaler.CanvasToScreen(Canvas.ReferenceResolution * 0.5f);

    private static IEnumerable<GameObject> Walk(World world)
    {
        foreach (var scene in new[] { world.Scenes.Persistent, world.Scenes.ActiveScene })
        {
            foreach (var root in scene.Roots.ToArray())
            {
                foreach (var obj in WalkTree(root.Transform)) yield return obj;
            }
        }
    }

    private static IEnumerable<GameObject> WalkTree(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) yield break;
        yield return t.GameObject;
        foreach (var child in t.Children.ToArray())
        {
            foreach (var obj in WalkTree(child)) yield return obj;
        }
    }
}
