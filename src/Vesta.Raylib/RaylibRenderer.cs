using System.Numerics;
using System.Runtime.InteropServices;
using Vesta.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// Draws a world's draw list with Raylib: each camera's viewport with the lit primitives, sprites, lines and
/// particles, then the UI on top. The world is left-handed (+Z forward); the view mirrors Z into Raylib's
/// right-handed space, so the face culling is flipped while the world is drawn.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int UtfCacheLimit = 4096;

    private readonly Dictionary<string, byte[]> _utf8 = new(ReferenceEqualityComparer.Instance);
    private readonly Material _material;
    private readonly Material _instancedMaterial;
    private readonly List<Matrix4x4>[] _instances;
    private readonly List<MeshDraw> _translucent = new(16);
    private readonly Sprite _particleSprite = Sprite.SoftDot("particle", 32, Color.White);
    private FrameStats _stats;
    private readonly uint _white;
    private uint _boundTexture;
    private int _framesDrawn;

    public RaylibRenderer(FontSet fonts)
    {
        Fonts = fonts;
        Shader = new LightingShader(instanced: false);
        InstancedShader = new LightingShader(instanced: true);
        Textures = new TextureCache();
        Meshes = new PrimitiveMeshes(RenderSystem.DefaultMeshSegments);
        _white = Rlgl.GetTextureIdDefault();
        _material = RaylibApi.LoadMaterialDefault();
        if (Shader.IsValid) _material.Shader = Shader.Shader;
        _instancedMaterial = RaylibApi.LoadMaterialDefault();
        if (InstancedShader.IsValid) _instancedMaterial.Shader = InstancedShader.Shader;
        _instances = new List<Matrix4x4>[Meshes.Slots.Length];
        for (var i = 0; i < _instances.Length; i++) _instances[i] = new List<Matrix4x4>(128);
    }

    public FontSet Fonts { get; }

    public LightingShader Shader { get; }

    /// <summary>Draws all opaque shapes of one mesh in a single call.</summary>
    public LightingShader InstancedShader { get; }

    public TextureCache Textures { get; }

    public PrimitiveMeshes Meshes { get; private set; }

    /// <summary>The figures of the last frame drawn.</summary>
    public FrameStats LastFrame { get; private set; }

    public void Draw(DrawList list, Color barColor)
    {
        // The quality preset changes how finely round shapes are built; rebuild them once when it does.
        if (list.MeshSegments > 0 && list.MeshSegments != Meshes.Segments)
        {
            Meshes.Dispose();
            Meshes = new PrimitiveMeshes(list.MeshSegments);
        }
        _stats = default;
        _boundTexture = uint.MaxValue;
        // The first frame goes out as soon as it can; the one after it pays for the 3D path, early in the boot,
        // and clears its pixel away.
        if (++_framesDrawn == 2) WarmViewPath(list);
        SetScreenProjection();
        RaylibApi.ClearBackground(ToRaylib(barColor));
        Fonts.MatchScale(list.UiScale);
        foreach (ref readonly var view in list.Cameras) DrawView(list, view);
        DrawUi(list);
        LastFrame = _stats;
    }

    /// <summary>
    /// Draws every primitive once, opaque and translucent, collapsed to a point in a one-pixel viewport, then the
    /// rest of a view with the current list. Drivers build a shader's GPU program on its first draw, and the view
    /// path compiles on its first run; both would otherwise land in the frame that shows the first 3D scene.
    /// </summary>
    private void WarmViewPath(DrawList list)
    {
        var kinds = Enum.GetValues<MeshKind>();
        var draws = new MeshDraw[kinds.Length * 2];
        for (var i = 0; i < kinds.Length; i++)
        {
            draws[i * 2] = new MeshDraw(kinds[i], default, Color.White, Emissive: false);
            draws[i * 2 + 1] = new MeshDraw(kinds[i], default, Color.White.WithAlpha(0.5f), Emissive: true);
        }
        var view = new CameraView(Vector3.Zero, Vector3.UnitZ, EulerMath.WorldUp, 60f, 0.1f, 100f, new Vesta.Ui.ScreenRect(0f, 0f, 1f, 1f), Color.Black);
        BeginView(view, list.Light);
        DrawMeshes(draws);
        Rlgl.DrawRenderBatchActive();
        EndView();
        DrawView(list, view);
    }

    private void DrawView(DrawList list, in CameraView view)
    {
        BeginView(view, list.Light);
        _stats.ModeSwitches += 2;
        DrawMeshes(list.Meshes);

        // Sprites, lines and particles are seen from both sides and blend without hiding one another.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawSprites(list);
        DrawLines(list, view);
        DrawParticles(list, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndView();
        _boundTexture = uint.MaxValue;
    }

    /// <summary>
    /// Clears a camera's viewport to its background and sets up its projection and view (Z mirrored into
    /// Raylib's space, so front faces are culled) with the light on the shader; world drawing follows until
    /// <see cref="EndView"/>.
    /// </summary>
    public void BeginView(in CameraView view, in LightState light)
    {
        var viewport = view.Viewport;
        var x = (int)MathF.Round(viewport.X);
        var y = (int)MathF.Round(viewport.Y);
        var w = Math.Max(1, (int)MathF.Round(viewport.Width));
        var h = Math.Max(1, (int)MathF.Round(viewport.Height));
        RaylibApi.BeginScissorMode(x, y, w, h);
        RaylibApi.ClearBackground(ToRaylib(view.Background));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, RaylibApi.GetRenderHeight() - y - h, w, h);
        var projection = Perspective(view.FieldOfView, w / (float)h, view.Near, view.Far);
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        var eye = Vector3.Transform(view.Position, mirror);
        var look = Matrix4x4.CreateLookAt(eye, eye + Vector3.Transform(view.Forward, mirror), Vector3.Transform(view.Up, mirror));
        var viewMatrix = mirror * look;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&viewMatrix.M11);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        Shader.SetLight(light);
        InstancedShader.SetLight(light);
    }

    public void EndView()
    {
        Rlgl.SetCullFace(CullBack);
        RaylibApi.EndMode3D();
        RaylibApi.EndScissorMode();
        SetScreenProjection();
    }

    /// <summary>
    /// The whole window in pixels, origin top left, set from the window's size of this frame: the library's own
    /// framebuffer size lags behind a resize, which would draw the UI at the old size.
    /// </summary>
    private static void SetScreenProjection()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, RaylibApi.GetRenderWidth(), RaylibApi.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The material of instanced primitives (see <see cref="LightingShader.PackInstance"/>).</summary>
    public Material InstancedMaterial => _instancedMaterial;

    /// <summary>Opaque shapes go out as one instanced call per mesh; translucent ones follow one by one, blended over them.</summary>
    private void DrawMeshes(ReadOnlySpan<MeshDraw> meshes)
    {
        foreach (var list in _instances) list.Clear();
        _translucent.Clear();
        foreach (ref readonly var draw in meshes)
        {
            if (draw.Color.A < 0.999f || !InstancedShader.IsValid)
            {
                _translucent.Add(draw);
                continue;
            }
            foreach (var (_, offset, slot) in Meshes.Parts(draw.Mesh))
                _instances[slot].Add(Matrix4x4.Transpose(LightingShader.PackInstance(offset * draw.World, draw.Color, draw.Emissive)));
        }
        for (var slot = 0; slot < _instances.Length; slot++)
        {
            var count = _instances[slot].Count;
            if (count == 0) continue;
            fixed (Matrix4x4* transforms = CollectionsMarshal.AsSpan(_instances[slot]))
            {
                RaylibApi.DrawMeshInstanced(Meshes.Slots[slot], _instancedMaterial, transforms, count);
            }
            _stats.DrawCalls++;
            _stats.ModeSwitches++;
        }
        foreach (var draw in _translucent)
        {
            if (Shader.SetEmissive(draw.Emissive)) _stats.ModeSwitches++;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(draw.Color);
            foreach (var (mesh, offset, _) in Meshes.Parts(draw.Mesh))
            {
                RaylibApi.DrawMesh(mesh, _material, Matrix4x4.Transpose(offset * draw.World));
                _stats.DrawCalls++;
            }
        }
    }

    private void DrawSprites(DrawList list)
    {
        foreach (ref readonly var sprite in list.Sprites)
        {
            Bind(Textures.Get(sprite.Sprite).Id);
            var m = sprite.World;
            Rlgl.Begin((int)DrawMode.Quads);
            Color4(sprite.Color);
            Vertex3(0f, 0f, Vector3.Transform(new Vector3(-0.5f, 0.5f, 0f), m));
            Vertex3(0f, 1f, Vector3.Transform(new Vector3(-0.5f, -0.5f, 0f), m));
            Vertex3(1f, 1f, Vector3.Transform(new Vector3(0.5f, -0.5f, 0f), m));
            Vertex3(1f, 0f, Vector3.Transform(new Vector3(0.5f, 0.5f, 0f), m));
            Rlgl.End();
        }
    }

    private void DrawLines(DrawList list, in CameraView view)
    {
        var points = list.LinePoints;
        foreach (ref readonly var line in list.Lines)
        {
            Bind(line.Texture is null ? _white : Textures.Get(line.Texture).Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Color4(line.Color);
            var half = line.Width * 0.5f;
            var travelled = 0f;
            for (var i = line.FirstPoint; i < line.FirstPoint + line.PointCount - 1; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var along = b - a;
                var length = along.Length();
                if (length < 1e-6f) continue;
                var side = Vector3.Cross(along / length, view.Position - (a + b) * 0.5f);
                side = side.LengthSquared() < 1e-12f ? EulerMath.WorldUp * half : Vector3.Normalize(side) * half;
                var u0 = travelled * line.Tiling + line.TextureOffset.X;
                var u1 = (travelled + length) * line.Tiling + line.TextureOffset.X;
                var v = line.TextureOffset.Y;
                Vertex3(u0, v, a + side);
                Vertex3(u0, v + 1f, a - side);
                Vertex3(u1, v + 1f, b - side);
                Vertex3(u1, v, b + side);
                travelled += length;
            }
            Rlgl.End();
        }
    }

    private void DrawParticles(DrawList list, in CameraView view)
    {
        if (list.Particles.Length == 0) return;
        Bind(Textures.Get(_particleSprite).Id);
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        var up = Vector3.Normalize(view.Up);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var p in list.Particles)
        {
            Color4(p.Color);
            var r = right * (p.Size * 0.5f);
            var u = up * (p.Size * 0.5f);
            Vertex3(0f, 0f, p.Position - r + u);
            Vertex3(0f, 1f, p.Position - r - u);
            Vertex3(1f, 1f, p.Position + r - u);
            Vertex3(1f, 0f, p.Position + r + u);
        }
        Rlgl.End();
    }

    private void DrawUi(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        var polygon = list.UiPolygon;
        var uvs = list.UiPolygonUv;
        foreach (ref readonly var item in list.Ui)
        {
            switch (item.Kind)
            {
                case UiDrawKind.Quad:
                    Bind(item.Sprite is null ? _white : Textures.Get(item.Sprite).Id);
                    Rlgl.Begin((int)DrawMode.Quads);
                    Color4(item.Color);
                    Vertex2(item.Uv0.X, item.Uv0.Y, item.P0);
                    Vertex2(item.Uv0.X, item.Uv2.Y, item.P3);
                    Vertex2(item.Uv2.X, item.Uv2.Y, item.P2);
                    Vertex2(item.Uv2.X, item.Uv0.Y, item.P1);
                    Rlgl.End();
                    break;
                case UiDrawKind.Fan:
                    // Triangles go into the quad batch as quads with a repeated corner, so the texture stays bound.
                    Bind(item.Sprite is null ? _white : Textures.Get(item.Sprite).Id);
                    Rlgl.Begin((int)DrawMode.Quads);
                    Color4(item.Color);
                    for (var i = item.FirstPoint + 1; i < item.FirstPoint + item.PointCount - 1; i++)
                    {
                        Vertex2(uvs[item.FirstPoint].X, uvs[item.FirstPoint].Y, polygon[item.FirstPoint]);
                        Vertex2(uvs[i + 1].X, uvs[i + 1].Y, polygon[i + 1]);
                        Vertex2(uvs[i].X, uvs[i].Y, polygon[i]);
                        Vertex2(uvs[i].X, uvs[i].Y, polygon[i]);
                    }
                    Rlgl.End();
                    break;
                case UiDrawKind.Text:
                    DrawText(item);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _stats.DrawCalls++;
    }

    private void DrawText(in UiDraw item)
    {
        var font = item.Bold ? Fonts.Bold : Fonts.Regular;
        if (_boundTexture != font.Texture.Id)
        {
            _boundTexture = font.Texture.Id;
            _stats.TextureSwitches++;
        }
        fixed (byte* utf8 = Utf8(item.Text!))
        {
            RaylibApi.DrawTextPro(font, (sbyte*)utf8, item.P0, Vector2.Zero, item.RotationDegrees, item.FontSize, 0f, ToRaylib(item.Color));
        }
    }

    /// <summary>UTF-8 of a run's text, kept per string instance (layouts keep their strings until the text changes).</summary>
    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        if (_utf8.Count >= UtfCacheLimit) _utf8.Clear();
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        _utf8[text] = bytes;
        return bytes;
    }

    private void Bind(uint textureId)
    {
        if (textureId == _boundTexture) return;
        _boundTexture = textureId;
        Rlgl.SetTexture(textureId);
        _stats.TextureSwitches++;
    }

    private static void Color4(Color c) => Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);

    private static void Vertex3(float u, float v, Vector3 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void Vertex2(float u, float v, Vector2 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>An OpenGL perspective projection (depth to [-1, 1]) in System.Numerics' row-vector layout.</summary>
    private static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        Textures.Dispose();
        Meshes.Dispose();
        Shader.Dispose();
        InstancedShader.Dispose();
    }
}
