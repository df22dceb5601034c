namespace Vesta;

/// <summary>Places the world labels after the camera brain has moved the camera, so a label never trails its object by a frame.</summary>
public sealed class WorldLabelSystem : IFrameSystem
{
    private readonly List<WorldLabel> _labels = new();

    public FramePhase Phase => FramePhase.Camera;

    public int Order => 10;

    internal void Register(WorldLabel label) => _labels.Add(label);

    internal void Unregister(WorldLabel label) => _labels.Remove(label);

    public void Run(World world)
    {
        for (var i = 0; i < _labels.Count; i++) _labels[i].Place();
    }
}
