using System.Runtime.CompilerServices;
using Vesta;
using Vesta.Rendering;

namespace Vintor.Screens;

/// <summary>
/// The world's active rendering quality preset. The window host reads <see cref="Current"/> and follows
/// <see cref="Changed"/> to set its tessellation, anti-aliasing and effects.
/// </summary>
public sealed class GraphicsQuality
{
    private static readonly ConditionalWeakTable<World, GraphicsQuality> PerWorld = new();

    public RenderPipelineAsset Current { get; private set; } = RenderPipelineAsset.HighEnd;

    public event Action<RenderPipelineAsset>? Changed;

    public static GraphicsQuality Of(World world) => PerWorld.GetValue(world, w => new GraphicsQuality(w));

    private readonly World _world;

    private GraphicsQuality(World world) => _world = world;

    /// <summary>Makes <paramref name="asset"/> current and sets the world's rendering detail from it.</summary>
    public void Apply(RenderPipelineAsset asset)
    {
        _world.Rendering.MeshSegments = asset.MeshSegments;
        if (Current == asset) return;
        Current = asset;
        Changed?.Invoke(asset);
    }
}
