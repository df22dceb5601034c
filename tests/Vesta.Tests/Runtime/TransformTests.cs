/*
 * Checks the transform maths against hand-picked poses: reparenting, the Euler conversions and
 * LookAt. Results are compared through AssertNear, which allows a small distance because rotations
 * leave rounding errors.
 */
using System.Numerics;
using Vesta.Hosting;

namespace Vesta.Tests.Runtime;

public class TransformTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool worldPositionStays)
    {
        var world = new HeadlessHost().World;
        var parent = world.CreateObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(new Vector3(1, 2, 3), child.Position);
            // The parent's scale is 2, so the child's local scale has to become 0.5 for its world
            // scale to stay 1.
            AssertNear(Vector3.One, child.LossyScale);
        }
        else
        {
            AssertNear(new Vector3(1, 2, 3), child.LocalPosition);
            AssertNear(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
        }
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        // Components are compared, not rotations, so 270 must come back as 270 and not as the
        // equal turn of -90.
        foreach (var euler in new[] { new Vector3(10, 20, 30), new Vector3(0, 270, 0), new Vector3(80, 0, 45) })
        {
            var q = EulerMath.FromEuler(euler);
            AssertNear(euler, EulerMath.ToEuler(q), 0.01f);
        }
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var world = new HeadlessHost().World;
        var t = world.CreateObject("eye").Transform;
        t.Position = new Vector3(0, 1, 0);
        // The target is level with the eye, an offset of (5, 0, 5), so the expected direction has
        // no Y part.
        t.LookAt(new Vector3(5, 1, 5));
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
