using System.Numerics;

namespace Vesta.CameraRig;

/// <summary>
/// A proposed view. The camera brain shows the live virtual camera: the active one of highest priority, the most
/// recently activated among equals. Its pose comes from its transform, or from its follow and look-at targets.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>What a timeline camera clip adds to the priority of the camera it makes live.</summary>
    public const int TimelinePriorityBoost = 100_000;

    private int _timelineHolds;
    private long _activationStamp;
    private long _holdStamp;

    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>When set, the camera sits at this target's position plus <see cref="FollowOffset"/>.</summary>
    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>The offset is in the followed target's own frame (it turns with the target), so a close-up stays in front of a face.</summary>
    public bool OffsetInTargetSpace { get; set; }

    /// <summary>When set, the camera turns to face this target.</summary>
    public Transform? LookAt { get; set; }

    public PerlinNoise? Noise { get; private set; }

    /// <summary>The priority the brain compares: <see cref="Priority"/>, raised while a timeline holds this camera live.</summary>
    public int EffectivePriority => _timelineHolds > 0 ? Priority + TimelinePriorityBoost : Priority;

    /// <summary>The state computed in this frame's camera phase (noise included).</summary>
    public CameraState State { get; private set; }

    /// <summary>Breaks ties of equal priority: the latest activation wins, and among held cameras the latest hold.</summary>
    internal long TieBreakStamp => _timelineHolds > 0 ? _holdStamp : _activationStamp;

    /// <summary>The camera's noise stage, added (with gains of 1 and no profile) if it has none.</summary>
    public PerlinNoise AddNoise() => Noise ??= new PerlinNoise(World.Random);

    internal void HoldForTimeline()
    {
        _timelineHolds++;
        _holdStamp = World.CameraRig.NextStamp();
    }

    internal void ReleaseForTimeline()
    {
        if (_timelineHolds > 0) _timelineHolds--;
    }

    internal void UpdateState(float deltaTime)
    {
        var position = !Follow.IsAlive() ? Transform.Position
            : Follow.Position + (OffsetInTargetSpace ? Vector3.Transform(FollowOffset, Follow.Rotation) : FollowOffset);
        var rotation = Transform.Rotation;
        if (LookAt.IsAlive())
        {
            var toTarget = LookAt.Position - position;
            if (toTarget.LengthSquared() > 1e-12f) rotation = EulerMath.LookRotation(toTarget, EulerMath.WorldUp);
        }
        var state = new CameraState(position, rotation, FieldOfView);
        if (Noise is not null)
        {
            Noise.Advance(deltaTime);
            state = Noise.Apply(state);
        }
        State = state;
    }

    protected override void OnEnable()
    {
        var rig = World.CameraRig;
        _activationStamp = rig.NextStamp();
        rig.Register(this);
        UpdateState(0f);
    }

    protected override void OnDisable() => World.CameraRig.Unregister(this);
}
