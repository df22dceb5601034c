using Vesta.Tweens;

namespace Vesta.CameraRig;

/// <summary>
/// Sits on the main camera and shows the live virtual camera: when the live camera changes it eases (in-out) from
/// the view on screen to the new one over <see cref="DefaultBlend"/> seconds, or cuts when that is 0.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private CameraState _shown;
    private bool _hasShown;
    private CameraState _blendFrom;
    private float _blendElapsed;
    private float _blendDuration;

    /// <summary>Seconds of a blend between two live cameras; 0 or less cuts.</summary>
    public float DefaultBlend { get; set; } = 2f;

    /// <summary>
    /// Views whose directions differ by more than this many degrees are cut to rather than blended: a blend
    /// between a shot and its reverse swings the camera through the walls of the set.
    /// </summary>
    public float CutAngle { get; set; } = 180f;

    /// <summary>The camera this brain writes; the one on the brain's object.</summary>
    public Camera? OutputCamera { get; private set; }

    public VirtualCamera? LiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>Progress of the running blend, 0 to 1 (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;

    protected override void Awake() => OutputCamera = GetComponent<Camera>();

    protected override void OnEnable() => World.CameraRig.Register(this);

    protected override void OnDisable() => World.CameraRig.Unregister(this);

    internal void UpdateView(VirtualCamera? live, float deltaTime)
    {
        if (!ReferenceEquals(live, LiveCamera))
        {
            var blend = live is not null && LiveCamera is not null && _hasShown && DefaultBlend > 0f && AngleBetween(_shown, live.State) <= CutAngle;
            LiveCamera = live;
            IsBlending = blend;
            if (blend)
            {
                _blendFrom = _shown;
                _blendElapsed = 0f;
                _blendDuration = DefaultBlend;
            }
        }
        else if (IsBlending)
        {
            _blendElapsed += deltaTime;
            // A tolerance: frame times summed in floats fall a hair short of the blend length.
            if (_blendElapsed >= _blendDuration - 1e-4f) IsBlending = false;
        }
        if (live is null) return;

        var state = IsBlending
            ? CameraState.Lerp(_blendFrom, live.State, Eases.Evaluate(Ease.InOutSine, _blendElapsed / _blendDuration))
            : live.State;
        _shown = state;
        _hasShown = true;
        if (!OutputCamera.IsAlive()) OutputCamera = GetComponent<Camera>();
        if (!OutputCamera.IsAlive()) return;
        OutputCamera.Transform.Position = state.Position;
        OutputCamera.Transform.Rotation = state.Rotation;
        OutputCamera.FieldOfView = state.FieldOfView;
    }

    private static float AngleBetween(CameraState a, CameraState b)
    {
        var fa = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, a.Rotation);
        var fb = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, b.Rotation);
        return MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(fa, fb), -1f, 1f)) * 180f / MathF.PI;
    }
}
