namespace Vesta.CameraRig;

/// <summary>Keeps the world's virtual cameras and brains; each frame, after LateUpdate, updates the cameras and lets the brains show the live one.</summary>
public sealed class CameraRigSystem : IFrameSystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private long _stamp;

    public FramePhase Phase => FramePhase.Camera;

    public int Order => 0;

    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    /// <summary>The active virtual camera of highest priority (the most recently activated among equals), or null.</summary>
    public VirtualCamera? FindLive()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
        {
            if (best is null
                || camera.EffectivePriority > best.EffectivePriority
                || (camera.EffectivePriority == best.EffectivePriority && camera.TieBreakStamp > best.TieBreakStamp))
            {
                best = camera;
            }
        }
        return best;
    }

    public void Run(World world)
    {
        var delta = world.Time.DeltaTime;
        foreach (var camera in _cameras) camera.UpdateState(delta);
        var live = FindLive();
        foreach (var brain in _brains) brain.UpdateView(live, delta);
    }

    internal long NextStamp() => ++_stamp;

    internal void Register(VirtualCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Unregister(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Register(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    internal void Unregister(CameraBrain brain) => _brains.Remove(brain);
}
