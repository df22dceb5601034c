using System.Numerics;
using Vesta.Scenes;
using Vesta.Ui;

namespace Vesta.Scripting;

/// <summary>
/// Finds what is on screen for a script: a visible label by its text (the button it sits on, if any) or a visible
/// object by name, and lists the visible texts for error messages.
/// </summary>
public static class ScreenQuery
{
    /// <summary>The visible UI object a target names: first a label showing exactly that text (its button when it has one), then an object of that name.</summary>
    /// <remarks>Walks the tree without allocating, as a waiting script asks every few frames.</remarks>
    public static GameObject? FindVisible(World world, string target)
    {
        GameObject? byName = null;
        var found = FindIn(world.Scenes.Persistent, target, ref byName) ?? FindIn(world.Scenes.ActiveScene, target, ref byName);
        return found ?? byName;
    }

    private static GameObject? FindIn(Scene scene, string target, ref GameObject? byName)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindInTree(roots[i].Transform, target, ref byName) is { } found) return found;
        }
        return null;
    }

    private static GameObject? FindInTree(Transform t, string target, ref GameObject? byName)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy) return null;
        if (IsVisible(obj))
        {
            if (obj.GetComponent<Text>() is { } text && text.PlainText.AsSpan().Trim().Equals(target, StringComparison.OrdinalIgnoreCase))
                return obj.GetComponentInParent<Button>()?.GameObject ?? obj;
            if (byName is null && obj.Name == target) byName = obj;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindInTree(children[i], target, ref byName) is { } found) return found;
        }
        return null;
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
