/*
 * Checks how a Rigidbody moves under gravity, comes to rest on colliders and reports collisions.
 * Drop builds a host with one body above the origin, and a test adds what the body should meet,
 * runs frames of 1/60 second and compares heights and recorded events. Colliders of default size
 * reach 0.5 from their centre, which fixes the expected resting heights.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Physics;

namespace Vesta.Tests.Physics;

public sealed class RigidbodyTests
{
    private static (HeadlessHost Host, GameObject Body, Rigidbody Rigidbody) Drop(bool kinematic, bool sphere = false, float height = 3f)
    {
        var host = new HeadlessHost();
        var body = host.World.CreateObject("Body");
        body.Transform.Position = new Vector3(0f, height, 0f);
        if (sphere) body.AddComponent<SphereCollider>();
        else body.AddComponent<BoxCollider>();
        var rigidbody = body.AddComponent<Rigidbody>(r => r.IsKinematic = kinematic);
        return (host, body, rigidbody);
    }

    private static GameObject Floor(World world)
    {
        // A floor 10 x 1 x 10 whose top face is at y = 0.
        var floor = world.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        floor.AddComponent<BoxCollider>();
        return floor;
    }

    [Fact]
    public void A_kinematic_body_stays_put_until_it_is_released_and_then_falls_under_gravity()
    {
        var (host, body, rigidbody) = Drop(kinematic: true);
        host.RunFor(1);
        Assert.Equal(3f, body.Transform.Position.Y);

        rigidbody.IsKinematic = false;
        // Velocity is updated before position, so the fall is 9.81 * (1 + 2 + ... + 30) / 3600 =
        // 1.267, leaving the body at about 1.733, just under the exact 1.774.
        host.RunFor(0.5);

        // Semi-implicit Euler over 30 frames lands a little below the exact 3 - g t^2 / 2.
        Assert.InRange(body.Transform.Position.Y, 3f - 0.5f * 9.81f * 0.25f - 0.05f, 3f - 0.5f * 9.81f * 0.25f);
        Assert.Equal(-9.81f * 0.5f, rigidbody.Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_body_comes_to_rest_on_a_static_floor_with_one_collision_on_each_side(bool sphere)
    {
        var (host, body, rigidbody) = Drop(kinematic: false, sphere, height: 6f);
        var bodyEvents = body.AddComponent<ContactRecorder>();
        var floorEvents = Floor(host.World).AddComponent<ContactRecorder>();

        host.RunFor(3);

        Assert.Equal(0.5f, body.Transform.Position.Y, 0.01f);
        // The tolerance has room for one frame of gravity, 9.81 / 60 = 0.16.
        Assert.Equal(0f, rigidbody.Velocity.Y, 0.2f);
        Assert.Equal(["hit Floor"], bodyEvents.Changes);
        Assert.Equal(["hit Body"], floorEvents.Changes);
        var hit = bodyEvents.FirstCollision!.Value;
        // The normal points towards the object that receives the callback: up for the body, down
        // for the floor.
        Assert.Equal(EulerMath.WorldUp, hit.Normal);
        Assert.Equal(0f, hit.Point.Y, 0.01f);
        Assert.Equal(-EulerMath.WorldUp, floorEvents.FirstCollision!.Value.Normal);

        // Lifted off the floor, the contact ends once.
        rigidbody.UseGravity = false;
        // Gravity is off, so half a second at speed 2 lifts the body a full unit, well clear of
        // the floor.
        rigidbody.Velocity = new Vector3(0f, 2f, 0f);
        host.RunFor(0.5);
        Assert.Equal(["hit Floor", "leave Floor"], bodyEvents.Changes);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_floor()
    {
        var (host, body, rigidbody) = Drop(kinematic: false, height: 2f);
        var floor = host.World.CreateObject("Floor");
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 0.05f, 10f));
        // At 60 units a second the body moves a whole unit per frame, twenty times the floor's
        // thickness. It must still end on top, at 0.025 + 0.5 = 0.525.
        rigidbody.Velocity = new Vector3(0f, -60f, 0f);

        host.Step(10);

        Assert.Equal(0.525f, body.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_stops_a_dynamic_one_but_two_dynamic_bodies_pass_through_each_other()
    {
        var (host, body, _) = Drop(kinematic: false, height: 3f);
        var shelf = host.World.CreateObject("Shelf");
        shelf.AddComponent<BoxCollider>();
        var shelfBody = shelf.AddComponent<Rigidbody>(r => r.IsKinematic = true);

        host.RunFor(2);
        // The shelf is a unit cube at the origin, so its top is at 0.5 and the body's centre rests
        // at 1.
        Assert.Equal(1f, body.Transform.Position.Y, 0.01f);

        shelfBody.IsKinematic = false;
        // Without gravity the shelf does not fall along with the body, so a height below zero
        // means that the body went through it.
        shelfBody.UseGravity = false;
        host.RunFor(1);
        Assert.True(body.Transform.Position.Y < 0f);
    }
}
