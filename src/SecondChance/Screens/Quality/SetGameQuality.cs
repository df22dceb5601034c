using Vesta;

namespace Vintor.Screens;

/// <summary>Chooses the rendering quality by the device's memory when its scene starts.</summary>
public sealed class SetGameQuality : Behaviour
{
    public const int HighEndMemoryMb = 4096;

    public RenderPipelineAsset lowEndPipeLineAsset = RenderPipelineAsset.LowEnd;
    public RenderPipelineAsset highEndPipeLineAsset = RenderPipelineAsset.HighEnd;

    protected override void Start() => SetPipelineAsset();

    /// <summary>More than 4096 MB gets the high-end preset; 4096 MB or less the low-end one.</summary>
    public void SetPipelineAsset() =>
        GraphicsQuality.Of(World).Apply(World.Application.SystemMemorySize > HighEndMemoryMb ? highEndPipeLineAsset : lowEndPipeLineAsset);
}
