/*
 * Checks that a FacePoint at the origin turns its forward axis to the main camera while it has no
 * target, and to the target once one is set.
 */
using System.Numerics;
using Vesta.CameraRig;
using Vesta.Hosting;

namespace Vesta.Tests.CameraRig;

public class FacePointTests
{
    [Fact]
    public void FacesItsTargetOrElseTheMainCamera()
    {
        var host = new HeadlessHost();
        var main = host.World.CreateObject("Main");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        var target = host.World.CreateObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var face = host.World.CreateObject("Sign").AddComponent<FacePoint>();

        host.Step();
        // The camera is at z = -10, so forward is -Z.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, face.Transform.Forward) < 1e-4f);

        face.Target = target;
        host.Step();
        Assert.True(Vector3.Distance(Vector3.UnitX, face.Transform.Forward) < 1e-4f);
    }
}
