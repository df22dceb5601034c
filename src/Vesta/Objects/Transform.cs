/*
 * Keeps a local pose and the parent and child links, and derives world values from them by
 * recursing up the parents on each read. World setters convert the given value into the parent's
 * space and store the local result, so nothing cached needs refreshing when an ancestor moves.
 * SetParent is the full move: it updates the sibling or root lists, the scene, the pose and the
 * activity. SetParentCore and DetachFromParentForDestroy change the links alone and leave the rest
 * to their callers.
 */
using System.Numerics;

namespace Vesta;

/// <summary>Position, rotation and scale relative to a parent, with the children in order.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised on storing, so products of rotations don't drift from unit length.
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            // System.Numerics treats vectors as rows, so the leftmost factor acts first and the
            // parent's matrix belongs on the right.
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
            // The inverse parent matrix takes a world point to local space: under an unrotated,
            // unscaled parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
            _localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Undoes the getter's product: the parent's inverse goes on the left because the getter
        // has the parent's rotation there.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Approximate world scale (product of the local scales up the chain).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>
    /// Uses the rotation without the scale, so the axis keeps unit length.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(EulerMath.WorldUp, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Turns the transform so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, EulerMath.WorldUp);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        // Closer than about 1e-6 units there is no usable direction, and normalising a zero vector
        // would give NaN; the rotation is left as it was.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(Vector3.Normalize(forward), worldUp);
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void SetParent(Transform? parent) => SetParent(parent, worldPositionStays: true);

    /// <summary>Moves this transform under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> its world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent) return;
        // The walk begins at the new parent itself, so parenting to oneself is refused too. A
        // cycle would make the loops up the parent chain run forever. Checking before the first
        // change leaves the hierarchy intact when this throws.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent {Name} under its own descendant.");
        }
        // The world pose and activity must be read while the old parent is still linked, since
        // they are derived through it.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent._children.Remove(this);

        if (parent is null)
        {
            Parent = null;
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            SetParentCore(parent);
            var scene = parent.GameObject.Scene;
            // A child belongs to its parent's scene, so crossing scenes hands the object to the
            // lifecycle. Becoming a root keeps the current scene.
            if (scene != GameObject.Scene) World.Lifecycle.MoveToScene(GameObject, scene);
        }

        if (worldPositionStays)
        {
            // These setters now work against the new parent. For scale, a world value of 2 under a
            // parent scale of 4 is stored as 0.5.
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        var isActive = GameObject.ActiveInHierarchy;
        // Reported last, with links, scene and pose settled, and just when the move changed the
        // effective state, such as from an active parent to an inactive one.
        if (wasActive != isActive) World.Lifecycle.HierarchyActivityChanged(GameObject, isActive);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent._children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (Parent is null) GameObject.Scene.MoveRootToEnd(GameObject);
        else
        {
            Parent._children.Remove(this);
            Parent._children.Add(this);
        }
    }

    /// <summary>Moves this child to just before <paramref name="sibling"/>, a child of the same parent, so it draws behind it.</summary>
    public void SetSiblingBefore(Transform sibling)
    {
        // Does nothing for roots, for a sibling under another parent, or for itself.
        if (Parent is null || sibling.Parent != Parent || sibling == this) return;
        Parent._children.Remove(this);
        // The index is looked up after the removal, which may have shifted it. Moving A before C
        // in [A, B, C] leaves [B, C], finds C at 1 and gives [B, A, C]; the earlier index 2 would
        // put A last.
        Parent._children.Insert(Parent._children.IndexOf(sibling), this);
    }

    public void SetAsFirstSibling()
    {
        // Roots are left where they are, unlike in SetAsLastSibling.
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    /// <summary>Finds a direct or deeper child by name, or by a slash-separated path of child names.</summary>
    public Transform? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            var current = this;
            // Each part must name a direct child of the previous match. The first match is taken
            // with no going back, so a second "Panel" isn't tried when the first lacks a "Button".
            foreach (var part in nameOrPath.Split('/'))
            {
                Transform? next = null;
                foreach (var child in current._children)
                {
                    if (child.GameObject.Name == part && !child.IsDestroyed) { next = child; break; }
                }
                if (next is null) return null;
                current = next;
            }
            return current;
        }
        // Direct children are checked before going deeper, so a direct child wins over a
        // grandchild of the same name under an earlier sibling.
        foreach (var child in _children)
        {
            if (child.GameObject.Name == nameOrPath && !child.IsDestroyed) return child;
        }
        foreach (var child in _children)
        {
            var found = child.Find(nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Links both sides but doesn't unlink a former parent or root entry, check for cycles or
    /// report activity. The GameObject constructor can call it directly because a new object has
    /// none of these.
    /// </summary>
    internal void SetParentCore(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    /// <summary>
    /// Unlike SetParent(null), this adds no root entry and leaves the local pose unconverted.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinity and NaN out of the
    /// local scale when the parent's scale is zero.
    /// </summary>
    private static float Divide(float a, float b) => Math.Abs(b) < 1e-9f ? a : a / b;
}
