namespace Vesta.CameraRig;

/// <summary>Turns its object every LateUpdate so that its forward axis points at <see cref="Target"/>, or at the main camera when no target is set.</summary>
public sealed class FacePoint : Behaviour
{
    private Camera? _mainCamera;

    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target.IsAlive())
        {
            Transform.LookAt(Target.Position);
            return;
        }
        if (!_mainCamera.IsAlive() || !_mainCamera.IsActiveAndEnabled) _mainCamera = Camera.FindMain(World);
        if (_mainCamera is not null) Transform.LookAt(_mainCamera.Transform.Position);
    }
}
