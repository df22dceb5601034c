namespace Vesta;

/// <summary>Points in the frame where engine systems run; the frame order is documented on <see cref="World.Tick"/>.</summary>
public enum FramePhase
{
    Physics,
    Pointer,
    Animation,
    Camera,
    Draw,
}

/// <summary>A per-world engine system (tweens, timelines, physics, UI, ...) that the world runs at its phase each frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Order among the systems of the same phase (lower first).</summary>
    int Order { get; }

    void Run(World world);
}
