using System.Numerics;

namespace Vesta;

/// <summary>
/// A perspective camera. It looks along its transform's forward (+Z) axis and draws into <see cref="Rect"/>, a
/// viewport in fractions of the game area (x, y from the lower left, width, height).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 500f;

    public Vector4 Rect { get; set; } = new(0f, 0f, 1f, 1f);

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Where a world point appears, in canvas units (1080x1920, origin top left), or null when it is behind the
    /// camera. The view is left-handed: +X is right on screen when the camera looks along +Z.
    /// </summary>
    public Vector2? WorldToCanvas(Vector3 world, Vector2 canvasSize)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z <= NearClipPlane) return null;
        var viewport = new Vector4(Rect.X * canvasSize.X, Rect.Y * canvasSize.Y, Rect.Z * canvasSize.X, Rect.W * canvasSize.Y);
        if (viewport.Z <= 0f || viewport.W <= 0f) return null;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = viewport.Z / viewport.W;
        var ndcX = local.X / (local.Z * tanHalf * aspect);
        var ndcY = local.Y / (local.Z * tanHalf);
        var x = viewport.X + (ndcX * 0.5f + 0.5f) * viewport.Z;
        var yUp = viewport.Y + (ndcY * 0.5f + 0.5f) * viewport.W;
        return new Vector2(x, canvasSize.Y - yUp);
    }

    /// <summary>The enabled camera tagged "MainCamera" of the world, or null.</summary>
    public static Camera? FindMain(World world)
    {
        return FindIn(world.Scenes.ActiveScene) ?? FindIn(world.Scenes.Persistent);
    }

    private static Camera? FindIn(Scenes.Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindIn(roots[i].Transform) is { } found) return found;
        }
        return null;
    }

    private static Camera? FindIn(Transform t)
    {
        if (t.GameObject.ActiveInHierarchy && t.GameObject.Tag == MainCameraTag && t.GameObject.GetComponent<Camera>() is { Enabled: true } c) return c;
        for (var i = 0; i < t.Children.Count; i++)
        {
            if (FindIn(t.Children[i]) is { } found) return found;
        }
        return null;
    }
}
