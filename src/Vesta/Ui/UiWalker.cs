/*
 * Hands the enabled graphics of one canvas to a visitor, together with the placement, alpha and
 * raycast flag inherited from the objects above them. Walk starts at the canvas object with the
 * root placement, full alpha and raycasts on; Visit then recurses through the children. The
 * inherited values are passed by value, so what a group changes reaches its own subtree but not
 * its siblings. A parent's graphics come before its children's, so the last match a visitor sees
 * is the topmost.
 */
namespace Vesta.Ui;

/// <summary>
/// Walks a canvas depth first in drawing order, skipping inactive objects, disabled graphics and nested
/// canvases (those draw as canvases of their own). A struct visitor keeps the walk free of allocation.
/// </summary>
internal static class UiWalker
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        if (!canvas.IsActiveAndEnabled) return;
        Visit(canvas.GameObject, UiPlacement.CanvasRoot, 1f, true, ref visitor);
    }

    private static void Visit<TVisitor>(GameObject obj, UiPlacement placement, float alpha, bool blocks, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
            {
                // Nested groups multiply: 0.5 inside 0.5 leaves 0.25. One group that doesn't block
                // turns raycasts off for its whole subtree, and a deeper group can't turn them
                // back on.
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }
        var node = new UiNode(placement, alpha, blocks);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) visitor.Visit(graphic, in node);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childObject = child.GameObject;
            // Only children are tested for a canvas of their own, so a nested canvas can still be
            // the starting point of its own walk.
            if (!childObject.ActiveSelf || childObject.IsDestroyed || HasEnabledCanvas(childObject)) continue;
            var childPlacement = child is RectTransform rect ? placement.Child(rect) : placement;
            Visit(childObject, childPlacement, alpha, blocks, ref visitor);
        }
    }

    private static bool HasEnabledCanvas(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A disabled canvas doesn't count, so its objects are walked as part of the canvas
            // around them.
            if (components[i] is Canvas { Enabled: true }) return true;
        }
        return false;
    }
}
