/*
 * Checks when trigger contacts start, last and end, and which objects hear of them. Fixture sets
 * up a trigger zone at the origin and a mover that starts at x = -3 and advances by Speed before
 * each frame, with a ContactRecorder on both. Tests run it until the mover reaches a given x,
 * changing colliders on the way, and compare the recorded events. The last test builds its own
 * scene, because it needs a body with a child collider.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Physics;

namespace Vesta.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// The mover's shape comes first and the zone's second: SphereBox is a sphere moving through a
    /// box.
    /// </summary>
    public enum Pair
    {
        BoxBox,
        SphereBox,
        SphereSphere,
        Box2D,
    }

    /// <summary>
    /// Distance per frame, not per second: crossing from -3 to 3 takes about 120 frames.
    /// </summary>
    private const float Speed = 0.05f;

    private sealed class Fixture
    {
        public Fixture(Pair pair)
        {
            Host = new HeadlessHost();
            var world = Host.World;
            // The zone is scaled x2, so every pair first overlaps once the mover's centre passes x = -1.5.
            Zone = world.CreateObject("Zone");
            Zone.Transform.LocalScale = new Vector3(2f);
            // Default shapes reach 0.5 from their centre. The zone's scale makes that 1, and with
            // the mover's own 0.5 the two touch at a distance of 1.5.
            ZoneCollider = pair switch
            {
                Pair.SphereSphere => Zone.AddComponent<SphereCollider>(c => c.IsTrigger = true),
                Pair.Box2D => Zone.AddComponent<BoxCollider2D>(c => c.IsTrigger = true),
                _ => Zone.AddComponent<BoxCollider>(c => c.IsTrigger = true),
            };
            ZoneRecorder = Zone.AddComponent<ContactRecorder>();

            Mover = world.CreateObject("Mover");
            // A 2D contact ignores depth entirely.
            Mover.Transform.Position = new Vector3(-3f, 0f, pair == Pair.Box2D ? 5f : 0f);
            MoverCollider = pair switch
            {
                Pair.BoxBox => Mover.AddComponent<BoxCollider>(),
                Pair.Box2D => Mover.AddComponent<BoxCollider2D>(),
                _ => Mover.AddComponent<SphereCollider>(),
            };
            MoverRecorder = Mover.AddComponent<ContactRecorder>();
            // The move happens before the frame, so the contacts found in that frame belong to the
            // new position.
            Host.BeforeFrame += () => Mover.Transform.Position += new Vector3(Speed, 0f, 0f);
        }

        public HeadlessHost Host { get; }
        public GameObject Zone { get; }
        public ColliderBase ZoneCollider { get; }
        public ContactRecorder ZoneRecorder { get; }
        public GameObject Mover { get; }
        public ColliderBase MoverCollider { get; }
        public ContactRecorder MoverRecorder { get; }

        public float MoverX => Mover.Transform.Position.X;

        public void RunUntilX(float x) => Host.RunUntil(() => MoverX >= x, 10, $"the mover reaching x = {x}");
    }

    [Theory]
    [InlineData(Pair.BoxBox)]
    [InlineData(Pair.SphereBox)]
    [InlineData(Pair.SphereSphere)]
    [InlineData(Pair.Box2D)]
    public void Passing_through_a_trigger_enters_and_exits_once_on_both_sides(Pair pair)
    {
        var f = new Fixture(pair);
        float? enteredAt = null;
        // This handler was added after the one that moves the mover, so it runs once the mover has
        // already advanced for the next frame. The contact was recorded in the frame before, and
        // taking off Speed gives the position at that time.
        f.Host.BeforeFrame += () => { if (enteredAt is null && f.MoverRecorder.Events.Count > 0) enteredAt = f.MoverX - Speed; };

        f.RunUntilX(3f);

        Assert.Equal(["enter Zone", "exit Zone"], f.MoverRecorder.Changes);
        Assert.Equal(["enter Mover", "exit Mover"], f.ZoneRecorder.Changes);
        Assert.Contains("stay Mover", f.ZoneRecorder.Events);
        // Movement comes in steps, so entry may be seen up to one step late, but not before -1.5.
        Assert.InRange(enteredAt!.Value, -1.5f, -1.5f + Speed + 1e-4f);
        Assert.Equal(0, f.Host.World.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_disabled_from_the_start_gives_no_contact()
    {
        var f = new Fixture(Pair.BoxBox);
        f.ZoneCollider.Enabled = false;

        f.RunUntilX(3f);

        Assert.Empty(f.MoverRecorder.Events);
        Assert.Empty(f.ZoneRecorder.Events);
    }

    [Fact]
    public void Disabling_a_collider_inside_the_zone_exits_once_and_enabling_it_again_enters_again()
    {
        var f = new Fixture(Pair.SphereBox);
        f.RunUntilX(0f);

        f.ZoneCollider.Enabled = false;
        // Five more frames bring the mover only to about 0.25, still well inside the zone, so the
        // exit comes from the disabled collider and not from leaving.
        f.Host.Step(5);
        Assert.Equal(["enter Zone", "exit Zone"], f.MoverRecorder.Changes);
        Assert.Equal(["enter Mover", "exit Mover"], f.ZoneRecorder.Changes);

        f.ZoneCollider.Enabled = true;
        f.RunUntilX(3f);
        Assert.Equal(["enter Zone", "exit Zone", "enter Zone", "exit Zone"], f.MoverRecorder.Changes);
    }

    [Fact]
    public void Destroying_an_object_in_contact_ends_the_contact_for_the_other_side()
    {
        var f = new Fixture(Pair.Box2D);
        f.RunUntilX(0f);

        // The mover is destroyed at the centre of the zone, so the exit cannot come from movement.
        // The zone must still be told, and the contact must not stay in the count.
        f.Host.World.Destroy(f.Mover);
        f.Host.Step(2);

        Assert.Equal(["enter Mover", "exit Mover"], f.ZoneRecorder.Changes);
        Assert.Equal(0, f.Host.World.Physics.ContactCount);
    }

    [Fact]
    public void Solid_colliders_without_a_trigger_pass_through_each_other_silently_and_2D_never_meets_3D()
    {
        var f = new Fixture(Pair.BoxBox);
        ((BoxCollider)f.ZoneCollider).IsTrigger = false;
        // The zone now has a solid 3D box and a 2D trigger, while the mover has a solid 3D box.
        // Two solids report nothing here, and the 2D trigger would record an event if it were
        // tested against the 3D box.
        f.Zone.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);

        f.RunUntilX(3f);

        Assert.Empty(f.MoverRecorder.Events);
        Assert.Empty(f.ZoneRecorder.Events);
    }

    [Fact]
    public void Contacts_reach_enabled_behaviours_on_the_colliders_object_and_on_the_object_of_its_body()
    {
        var host = new HeadlessHost();
        var zone = host.World.CreateObject("Zone");
        zone.AddComponent<BoxCollider>();
        var fighter = host.World.CreateObject("Fighter");
        // The fighter has no collider of its own, so what its recorder hears must have come from
        // the fist's collider through this body.
        fighter.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var fighterEvents = fighter.AddComponent<ContactRecorder>();
        var fist = host.World.CreateObject("Fist", fighter.Transform);
        fist.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        var switchedOff = fist.AddComponent<ContactRecorder>(r => r.Enabled = false);
        var fistEvents = fist.AddComponent<ContactRecorder>();

        // Everything sits at the origin and overlaps from the first frame. A single step gives the
        // enter without a later stay, so Events can be compared whole.
        host.Step();

        Assert.Equal(["enter Zone"], fistEvents.Events);
        Assert.Equal(["enter Zone"], fighterEvents.Events);
        Assert.Empty(switchedOff.Events);
    }
}
