namespace Vesta.Raylib;

/// <summary>What one drawn frame cost the backend: draw calls and the texture or render-state switches between them.</summary>
public record struct FrameStats(int DrawCalls, int TextureSwitches, int ModeSwitches)
{
    public readonly int Switches => TextureSwitches + ModeSwitches;
}
