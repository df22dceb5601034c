/*
 * Checks Raycast against a small fixed scene of 3D colliders, a 2D collider and a trigger, built
 * by the constructor for each case. The colliders are queried straight after they are placed,
 * without a frame being stepped, so the query must see them at once.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Physics;

namespace Vesta.Tests.Physics;

public sealed class RaycastTests
{
    private readonly World _world = new HeadlessHost().World;

    public RaycastTests()
    {
        // Along +z from the origin: a sphere at z = 5, a box at z = 10, a 2D card at z = 15, and a trigger at z = 3 off to the side.
        Place("Sphere", new Vector3(0f, 0f, 5f)).AddComponent<SphereCollider>();
        Place("Box", new Vector3(0f, 0f, 10f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(2f));
        Place("Card", new Vector3(3f, 0f, 15f)).AddComponent<BoxCollider2D>();
        Place("Sensor", new Vector3(3f, 0f, 3f)).AddComponent<BoxCollider>(c => c.IsTrigger = true);
    }

    private GameObject Place(string name, Vector3 position)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>
    /// Distances run to the surface, not the centre: the sphere has radius 0.5, so 5 - 0.5 = 4.5,
    /// and the box reaches from z = 9 to 11, so a ray back from 20 travels 9. The 2D card has no
    /// depth and is met at 15 - 4 = 11. The last case starts inside the sphere, which is not
    /// reported, and goes on to the box at 9 - 5 = 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, "Sphere", 4.5f)]
    [InlineData(0f, 0f, 20f, 0f, 0f, -1f, "Box", 9f)]
    [InlineData(3f, 0.4f, 0f, 0f, 0f, 1f, "Sensor", 2.5f)]
    [InlineData(3f, 0.4f, 4f, 0f, 0f, 1f, "Card", 11f)]
    [InlineData(0f, 2f, 0f, 0f, 0f, 1f, null, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, 1f, "Box", 4f)]
    public void A_ray_reports_the_nearest_collider_it_enters(float ox, float oy, float oz, float dx, float dy, float dz, string? expected, float distance)
    {
        var found = _world.Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(-Vector3.Normalize(new Vector3(dx, dy, dz)), hit.Normal);
    }

    [Fact]
    public void Triggers_and_colliders_beyond_the_distance_can_be_left_out()
    {
        var ray = new Ray(new Vector3(3f, 0f, 0f), Vector3.UnitZ);

        Assert.True(_world.Physics.Raycast(ray, out var hit, includeTriggers: false));
        Assert.Equal("Card", hit.Collider.Name);
        // The card is 15 away, past the limit of 10, and the sensor at 2.5 is filtered out, so
        // nothing is left to hit.
        Assert.False(_world.Physics.Raycast(ray, out _, maxDistance: 10f, includeTriggers: false));
    }
}
