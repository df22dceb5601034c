using Vesta;

namespace Vintor.Cameras;

/// <summary>Keeps its object turned towards <see cref="cam"/> every frame (name tags facing the camera).</summary>
public sealed class LookAtCam : Behaviour
{
    public Transform? cam;

    protected override void Update()
    {
        if (cam.IsAlive()) Transform.LookAt(cam.Position, EulerMath.WorldUp);
    }
}
