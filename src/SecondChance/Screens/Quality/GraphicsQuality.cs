using System.Runtime.CompilerServices;
using Vesta;
using Vesta.Rendering;

namespace Vintor.Screens;

/// <summary>
/// The world's active rendering quality preset. The window host reads <see cref="Current"/> and follows
/// <see cref="Changed"/> to set its tessellation, anti-aliasing and effects. Once the frame time has stepped the
/// preset down, that preset holds for the rest of the run, whatever a later scene asks for.
/// </summary>
public sealed class GraphicsQuality
{
    private static readonly ConditionalWeakTable<World, GraphicsQuality> PerWorld = new();

    public RenderPipelineAsset Current { get; private set; } = RenderPipelineAsset.HighEnd;

    public event Action<RenderPipelineAsset>? Changed;

    public static GraphicsQuality Of(World world) => PerWorld.GetValue(world, w => new GraphicsQuality(w));

    private readonly World _world;

    private GraphicsQuality(World world) => _world = world;

    /// <summary>The preset the frame time stepped down to, if it did.</summary>
    public RenderPipelineAsset? SteppedDownTo { get; private set; }

    /// <summary>Makes <paramref name="asset"/> current (or the stepped-down preset) and sets the world's rendering detail from it.</summary>
    public void Apply(RenderPipelineAsset asset)
    {
        asset = SteppedDownTo ?? asset;
        _world.Rendering.MeshSegments = asset.MeshSegments;
        _world.Rendering.TriangleBudget = asset.TriangleBudget;
        if (Current == asset) return;
        Current = asset;
        Changed?.Invoke(asset);
    }

    /// <summary>Makes <paramref name="asset"/> current for good: the frames could not keep their budget with the one before.</summary>
    public void StepDown(RenderPipelineAsset asset)
    {
        SteppedDownTo = asset;
        Apply(asset);
    }
}
