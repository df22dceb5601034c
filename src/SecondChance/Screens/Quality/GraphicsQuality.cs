using System.Runtime.CompilerServices;
using Vesta;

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

    public static GraphicsQuality Of(World world) => PerWorld.GetValue(world, _ => new GraphicsQuality());

    public void Apply(RenderPipelineAsset asset)
    {
        if (Current == asset) return;
        Current = asset;
        Changed?.Invoke(asset);
    }
}
