namespace Vintor.Screens;

/// <summary>
/// A rendering quality preset: how finely round shapes are tessellated, how many samples smooth the edges, and
/// whether particles and shadows are drawn in full.
/// </summary>
public sealed record RenderPipelineAsset(string Name, int MeshSegments, int AntialiasingSamples, bool FullParticles, bool SoftShadows)
{
    public static readonly RenderPipelineAsset HighEnd = new("High", MeshSegments: 32, AntialiasingSamples: 4, FullParticles: true, SoftShadows: true);

    public static readonly RenderPipelineAsset LowEnd = new("Low", MeshSegments: 12, AntialiasingSamples: 0, FullParticles: false, SoftShadows: false);
}
