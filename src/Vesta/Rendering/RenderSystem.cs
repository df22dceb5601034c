using System.Numerics;
using Vesta.Input;
using Vesta.Ui;

namespace Vesta.Rendering;

/// <summary>
/// The world's renderers, light and ambient light, and the draw list built from them in the draw phase. A world
/// without a window does not draw; the host turns <see cref="IsDrawing"/> on.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    internal readonly List<MeshRenderer> Meshes = new(256);
    internal readonly List<SpriteRenderer> Sprites = new(32);
    internal readonly List<LineRenderer> Lines = new(8);
    internal readonly List<ParticleBurst> Particles = new(16);
    internal readonly List<DirectionalLight> Lights = new(2);
    private readonly List<float> _cameraDepths = new(4);

    public FramePhase Phase => FramePhase.Draw;

    public int Order => 0;

    /// <summary>Whether the draw list is built each frame (on in a window, off headless).</summary>
    public bool IsDrawing { get; set; }

    public Color AmbientLight { get; set; } = new(0.42f, 0.44f, 0.5f);

    public const int DefaultMeshSegments = 16;

    /// <summary>Segments around round primitives (spheres, cylinders, capsules); the game's quality preset sets it.</summary>
    public int MeshSegments
    {
        get => _meshSegments;
        set => _meshSegments = Math.Clamp(value, 6, 64);
    }

    private int _meshSegments = DefaultMeshSegments;

    /// <summary>The most triangles a view's primitives may take before round shapes lose segments; 0 sets none. The quality preset sets it.</summary>
    public int TriangleBudget
    {
        get => _triangleBudget;
        set => _triangleBudget = Math.Max(0, value);
    }

    private int _triangleBudget;

    /// <summary>The wall time between the last two drawn frames, as the window host measured it; 0 where nothing draws.</summary>
    public double MeasuredFrameSeconds { get; set; }

    public DrawList DrawList { get; } = new();

    public void Run(World world)
    {
        if (IsDrawing) Build(world, world.Input.ScreenSize);
    }

    /// <summary>Fills <see cref="DrawList"/> for a screen of <paramref name="screenSize"/> pixels.</summary>
    public void Build(World world, Vector2 screenSize)
    {
        var list = DrawList;
        list.Clear();
        list.MeshSegments = _meshSegments;
        list.TriangleBudget = _triangleBudget;
        var scaler = new CanvasScaler(screenSize);
        list.ScreenSize = screenSize;
        list.GameArea = scaler.GameArea;
        list.UiScale = scaler.Scale;
        AddCameras(world, list);
        list.Light = CurrentLight();
        AddWorldItems(list);
        var builder = new UiDrawBuilder(list, scaler, world.Ui.FontMetrics);
        var canvases = world.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++) UiWalker.Walk(canvases[i], ref builder);
    }

    private LightState CurrentLight()
    {
        foreach (var light in Lights)
        {
            if (light.IsActiveAndEnabled) return new LightState(light.Transform.Forward, light.Color, light.Intensity, AmbientLight);
        }
        return new LightState(-EulerMath.WorldUp, Color.Black, 0f, AmbientLight);
    }

    private void AddWorldItems(DrawList list)
    {
        foreach (var mesh in Meshes)
            list.MeshList.Add(new MeshDraw(mesh.Mesh, mesh.Transform.LocalToWorld, mesh.Color, mesh.Emissive));
        foreach (var sprite in Sprites)
        {
            if (sprite.Sprite is not { } s || sprite.PixelsPerUnit <= 0f) continue;
            var size = Matrix4x4.CreateScale(s.Width / sprite.PixelsPerUnit, s.Height / sprite.PixelsPerUnit, 1f);
            list.SpriteList.Add(new SpriteDraw(s, size * sprite.Transform.LocalToWorld, sprite.Color));
        }
        foreach (var line in Lines)
        {
            if (line.PositionCount < 2) continue;
            var first = list.LinePointList.Count;
            var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
            var positions = line.Positions;
            for (var i = 0; i < positions.Count; i++) list.LinePointList.Add(Vector3.Transform(positions[i], toWorld));
            list.LineList.Add(new LineDraw(first, positions.Count, line.Width, line.Color, line.Texture, line.TextureTiling,
                line.GetTextureOffset(LineRenderer.MainTextureProperty)));
        }
        foreach (var burst in Particles)
        {
            foreach (ref readonly var p in burst.Particles)
                list.ParticleList.Add(new ParticleDraw(p.Position, burst.SizeOf(p), burst.ColorOf(p)));
        }
    }

    private void AddCameras(World world, DrawList list)
    {
        _cameraDepths.Clear();
        AddCamerasOf(world.Scenes.ActiveScene.Roots, list);
        AddCamerasOf(world.Scenes.Persistent.Roots, list);
    }

    private void AddCamerasOf(IReadOnlyList<GameObject> roots, DrawList list)
    {
        for (var i = 0; i < roots.Count; i++) AddCamerasUnder(roots[i].Transform, list);
    }

    private void AddCamerasUnder(Transform t, DrawList list)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<Camera>() is { Enabled: true } camera) InsertByDepth(list.CameraList, camera.Depth, ViewOf(camera, list.GameArea));
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) AddCamerasUnder(children[i], list);
    }

    /// <summary>Cameras draw in ascending depth; equal depths keep the order they were found in.</summary>
    private void InsertByDepth(List<CameraView> views, float depth, CameraView view)
    {
        views.Add(view);
        _cameraDepths.Add(depth);
        for (var i = views.Count - 1; i > 0 && _cameraDepths[i - 1] > _cameraDepths[i]; i--)
        {
            (views[i - 1], views[i]) = (views[i], views[i - 1]);
            (_cameraDepths[i - 1], _cameraDepths[i]) = (_cameraDepths[i], _cameraDepths[i - 1]);
        }
    }

    private static CameraView ViewOf(Camera camera, ScreenRect area)
    {
        var r = camera.Rect;
        var viewport = new ScreenRect(area.X + r.X * area.Width, area.Y + (1f - r.Y - r.W) * area.Height, r.Z * area.Width, r.W * area.Height);
        var t = camera.Transform;
        return new CameraView(t.Position, t.Forward, t.Up, camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane, viewport, camera.BackgroundColor);
    }
}
