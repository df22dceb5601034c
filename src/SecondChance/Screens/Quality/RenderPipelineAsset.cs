namespace Vintor.Screens;

/// <summary>
/// A rendering quality preset: how finely round shapes may be tessellated at most (each gets the segments its
/// size on screen needs, up to this), the triangles a view's shapes may take, how many samples smooth the edges,
/// and whether particles and shadows are drawn in full.
/// </summary>
public sealed record RenderPipelineAsset(string Name, int MeshSegments, int TriangleBudget, int AntialiasingSamples, bool FullParticles, bool SoftShadows)
{
    public static readonly RenderPipelineAsset HighEnd = new("High", MeshSegments: 32, TriangleBudget: 15000, AntialiasingSamples: 4, FullParticles: true, SoftShadows: true);

    public static readonly RenderPipelineAsset LowEnd = new("Low", MeshSegments: 12, TriangleBudget: 12000, AntialiasingSamples: 0, FullParticles: false, SoftShadows: false);
}
