namespace Vesta.Raylib;

/// <summary>What one drawn frame cost the backend: draw calls, the texture or render-state switches between them, and the world's triangles.</summary>
public record struct FrameStats(int DrawCalls, int TextureSwitches, int ModeSwitches, int Triangles = 0)
{
    public readonly int Switches => TextureSwitches + ModeSwitches;
}
