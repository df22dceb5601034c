using System.Numerics;
using System.Runtime.InteropServices;
using Vesta.Ui;

namespace Vesta.Rendering;

/// <summary>
/// Everything a backend draws for one frame: the cameras with the world items they all see, the light, then the
/// UI in drawing order on top. Rebuilt each frame into the same buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    internal readonly List<CameraView> CameraList = new(4);
    internal readonly List<MeshDraw> MeshList = new(512);
    internal readonly List<SpriteDraw> SpriteList = new(64);
    internal readonly List<LineDraw> LineList = new(16);
    internal readonly List<Vector3> LinePointList = new(256);
    internal readonly List<ParticleDraw> ParticleList = new(256);
    internal readonly List<UiDraw> UiList = new(512);
    internal readonly List<Vector2> UiPointList = new(128);
    internal readonly List<Vector2> UiPointUvList = new(128);

    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The letterboxed game area; outside it the backend draws bars.</summary>
    public ScreenRect GameArea { get; internal set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float UiScale { get; internal set; }

    /// <summary>Segments around round primitives, from <see cref="RenderSystem.MeshSegments"/>.</summary>
    public int MeshSegments { get; internal set; }

    /// <summary>The most triangles a view's primitives may take, from <see cref="RenderSystem.TriangleBudget"/>; 0 sets none.</summary>
    public int TriangleBudget { get; internal set; }

    public LightState Light { get; internal set; }

    public ReadOnlySpan<CameraView> Cameras => CollectionsMarshal.AsSpan(CameraList);

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(MeshList);

    public ReadOnlySpan<SpriteDraw> Sprites => CollectionsMarshal.AsSpan(SpriteList);

    public ReadOnlySpan<LineDraw> Lines => CollectionsMarshal.AsSpan(LineList);

    public ReadOnlySpan<Vector3> LinePoints => CollectionsMarshal.AsSpan(LinePointList);

    public ReadOnlySpan<ParticleDraw> Particles => CollectionsMarshal.AsSpan(ParticleList);

    public ReadOnlySpan<UiDraw> Ui => CollectionsMarshal.AsSpan(UiList);

    public ReadOnlySpan<Vector2> UiPolygon => CollectionsMarshal.AsSpan(UiPointList);

    /// <summary>Texture coordinates of <see cref="UiPolygon"/>, point for point.</summary>
    public ReadOnlySpan<Vector2> UiPolygonUv => CollectionsMarshal.AsSpan(UiPointUvList);

    internal void Clear()
    {
        CameraList.Clear();
        MeshList.Clear();
        SpriteList.Clear();
        LineList.Clear();
        LinePointList.Clear();
        ParticleList.Clear();
        UiList.Clear();
        UiPointList.Clear();
        UiPointUvList.Clear();
    }
}
