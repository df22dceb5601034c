/*
 * Advances physics once per Run in a fixed order: snapshot owners and shapes, move dynamic bodies,
 * find trigger overlaps, turn contact records into events, then call handlers. Colliders and
 * bodies register through Add and Remove as they are enabled and disabled. _owners and _shapes run
 * parallel to _colliders by index, so they hold only from FindOwners until delivery, when handlers
 * may change the collider list. Solid and trigger detection both write to _contacts through Touch,
 * and the step numbers in each record decide between enter, stay and exit.
 */
using System.Numerics;

namespace Vesta.Physics;

/// <summary>
/// The world's physics step, first in the frame: moves dynamic bodies by velocity and gravity over scaled time,
/// stops them at the solid colliders they run into (static colliders and kinematic bodies), finds trigger
/// overlaps, and then tells the behaviours on both sides of each contact that begins, lasts or ends.
/// Triggers report any overlap with another collider of the same dimension, with or without a rigid body.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    /// <summary>Solid contacts hold while the shapes are this close, so a body resting on a floor stays in contact.</summary>
    public const float ContactTolerance = 1e-3f;

    /// <summary>Longest move in one sub-step, so a fast body does not pass through a thin collider.</summary>
    private const float MaxStepDistance = 0.05f;

    /// <summary>
    /// Bounds the work per body: up to 16 * 0.05 = 0.8 units of travel keep the short sub-step, and
    /// beyond that the sub-steps grow longer.
    /// </summary>
    private const int MaxSubsteps = 16;

    private readonly List<ColliderBase> _colliders = new();
    private readonly List<Rigidbody?> _owners = new();
    private readonly List<Shape> _shapes = new();
    private readonly List<Rigidbody> _bodies = new();
    /// <summary>
    /// Keyed with the lower PhysicsId first, so a pair has one entry whichever side found it.
    /// </summary>
    private readonly Dictionary<(ColliderBase, ColliderBase), ContactRecord> _contacts = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<(ColliderBase, ColliderBase)> _ended = new();
    private readonly List<ITriggerHandler> _triggerHandlers = new();
    private readonly List<ITriggerHandler2D> _trigger2DHandlers = new();
    private readonly List<ICollisionHandler> _collisionHandlers = new();
    private int _nextId;
    private int _step;

    public FramePhase Phase => FramePhase.Physics;

    public int Order => 0;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Contacts currently held (trigger and solid).</summary>
    public int ContactCount => _contacts.Count;

    public void Run(World world)
    {
        // Advances before detection, because Touch stamps records with this number and
        // CollectEvents compares against it.
        _step++;
        FindOwners();
        var dt = world.Time.DeltaTime;
        for (var i = 0; i < _bodies.Count; i++)
        {
            // Kinematic bodies stay registered but are skipped here, so switching IsKinematic
            // takes effect at the next step without registering again.
            if (_bodies[i].IsDynamic) Move(_bodies[i], dt);
        }
        FindTriggers();
        CollectEvents();
        Deliver(world);
    }

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>; 3D and 2D colliders alike.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = true)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger && !includeTriggers) continue;
            // Shapes are built from the current transforms, not the step's snapshot. A hit exactly
            // at the limit counts, and of two equal distances the collider later in the list wins.
            if (!RayIntersection.Find(ray, collider.WorldShape(), out var distance, out var normal) || distance > best) continue;
            best = distance;
            hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    internal void Add(ColliderBase collider)
    {
        if (_colliders.Contains(collider)) return;
        // Zero means no id yet. The id survives disabling and enabling, which keeps the pair order
        // in _contacts stable.
        if (collider.PhysicsId == 0) collider.PhysicsId = ++_nextId;
        _colliders.Add(collider);
    }

    /// <summary>
    /// Leaves the collider's contacts in place: no longer touched, they go stale and CollectEvents
    /// turns them into exits at the next step.
    /// </summary>
    internal void Remove(ColliderBase collider) => _colliders.Remove(collider);

    internal void Add(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void Remove(Rigidbody body) => _bodies.Remove(body);

    private void FindOwners()
    {
        _owners.Clear();
        _shapes.Clear();
        foreach (var collider in _colliders)
        {
            _owners.Add(collider.AttachedRigidbody);
            _shapes.Add(collider.WorldShape());
        }
    }

    private void Move(Rigidbody body, float dt)
    {
        // Velocity changes before position, so this step's travel already includes this step's
        // gravity.
        if (body.UseGravity) body.Velocity += Gravity * dt;
        var travel = body.Velocity.Length() * dt;
        // Speed 3 with dt 0.02 travels 0.06; 0.06 / 0.05 rounds up to 2 sub-steps of 0.03 each.
        // With dt zero the minimum of 1 still runs StopAtSolids, so resting contacts are touched
        // and do not end while time stands still.
        var steps = Math.Clamp((int)MathF.Ceiling(travel / MaxStepDistance), 1, MaxSubsteps);
        var stepDt = dt / steps;
        for (var s = 0; s < steps; s++)
        {
            // Reads Velocity afresh in each sub-step, since StopAtSolids may have removed the part
            // heading into a surface.
            body.Transform.Position += body.Velocity * stepDt;
            StopAtSolids(body);
        }
        // Refreshes the snapshot for the colliders this body carries; without it FindTriggers
        // would test them where they stood before the move.
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (ReferenceEquals(_owners[i], body)) _shapes[i] = _colliders[i].WorldShape();
        }
    }

    private void StopAtSolids(Rigidbody body)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var moving = _colliders[i];
            if (!ReferenceEquals(_owners[i], body) || moving.IsTrigger) continue;
            for (var j = 0; j < _colliders.Count; j++)
            {
                var solid = _colliders[j];
                // Leaves only solids without an owner or with a kinematic one. The moving body is
                // itself dynamic, so this also skips its own colliders, including the moving one.
                if (solid.IsTrigger || solid.Is2D != moving.Is2D || _owners[j] is { IsKinematic: false }) continue;
                // The moving shape is rebuilt for each test because an earlier push may have
                // shifted the body.
                if (!ShapeContact.Find(moving.WorldShape(), _shapes[j], ContactTolerance, out var contact)) continue;
                // Within tolerance but not overlapping, depth is zero or negative: the contact is
                // still recorded, but position and velocity stay as they are.
                if (contact.Depth > 0f)
                {
                    body.Transform.Position += contact.Normal * contact.Depth;
                    var into = Vector3.Dot(body.Velocity, contact.Normal);
                    // Removes only the part heading into the surface, so the body slides: velocity
                    // (3, -4, 0) on a floor with normal (0, 1, 0) gives into = -4 and leaves (3,
                    // 0, 0). A body already moving away keeps its velocity.
                    if (into < 0f) body.Velocity -= contact.Normal * into;
                }
                Touch(moving, solid, isTrigger: false, contact);
            }
        }
    }

    private void FindTriggers()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Is2D != b.Is2D || ReferenceEquals(a.GameObject, b.GameObject)) continue;
                // Colliders carried by the same body do not trigger one another; the null check
                // matters because two ownerless colliders would otherwise count as sharing an
                // owner.
                if (_owners[i] is not null && ReferenceEquals(_owners[i], _owners[j])) continue;
                // Needs real overlap: shapes that merely touch have depth zero and do not trigger.
                if (ShapeContact.Find(_shapes[i], _shapes[j], 0f, out var contact) && contact.Depth > 0f) Touch(a, b, isTrigger: true, contact);
            }
        }
    }

    private void Touch(ColliderBase a, ColliderBase b, bool isTrigger, in ShapeContact contact)
    {
        var normal = contact.Normal;
        if (a.PhysicsId > b.PhysicsId)
        {
            (a, b) = (b, a);
            // The normal points towards the first collider, so swapping the pair must reverse it.
            normal = -normal;
        }
        var key = (a, b);
        if (_contacts.TryGetValue(key, out var record) && record.IsTrigger != isTrigger)
        {
            // The pair changed kind (a trigger switch flipped): the old contact ends and a new one begins.
            _events.Add(new ContactEvent(a, b, ContactPhase.Exit, record));
            // Removing the old record makes the lookup below miss, so a new one starts with this
            // step as FirstStep and reports an enter after the queued exit.
            _contacts.Remove(key);
        }
        if (!_contacts.TryGetValue(key, out record)) record = new ContactRecord { IsTrigger = isTrigger, FirstStep = _step };
        // Several sub-steps may touch the same pair; the last one's point and normal remain, while
        // FirstStep is kept.
        record.LastStep = _step;
        record.Point = contact.Point;
        record.Normal = normal;
        _contacts[key] = record;
    }

    private void CollectEvents()
    {
        // A contact first touched in step 5 and last in step 7 yields enter in 5, stay in 6 and 7,
        // and exit in 8. Exits are queued before the enters and stays, and carry the last known
        // point and normal.
        foreach (var (key, record) in _contacts)
        {
            if (record.LastStep == _step) continue;
            _events.Add(new ContactEvent(key.Item1, key.Item2, ContactPhase.Exit, record));
            _ended.Add(key);
        }
        foreach (var key in _ended) _contacts.Remove(key);
        _ended.Clear();
        foreach (var (key, record) in _contacts)
        {
            var phase = record.FirstStep == _step ? ContactPhase.Enter : ContactPhase.Stay;
            _events.Add(new ContactEvent(key.Item1, key.Item2, phase, record));
        }
    }

    private void Deliver(World world)
    {
        // Handlers may disable colliders or destroy objects; that only affects the next step.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverToSide(world, e.First, e.Second, e.Phase, e.Record.IsTrigger, e.Record.Point, e.Record.Normal);
            // The second side gets the reversed normal, so each side sees one pointing towards
            // itself.
            DeliverToSide(world, e.Second, e.First, e.Phase, e.Record.IsTrigger, e.Record.Point, -e.Record.Normal);
        }
        _events.Clear();
    }

    private void DeliverToSide(World world, ColliderBase self, ColliderBase other, ContactPhase phase, bool isTrigger, Vector3 point, Vector3 normal)
    {
        DeliverToObject(world, self.GameObject, self, other, phase, isTrigger, point, normal);
        var body = self.GetComponentInParent<Rigidbody>();
        // A body on the collider's own object was served by the call above; without this check its
        // handlers would hear each event twice.
        if (body is not null && !ReferenceEquals(body.GameObject, self.GameObject))
            DeliverToObject(world, body.GameObject, self, other, phase, isTrigger, point, normal);
    }

    private void DeliverToObject(World world, GameObject target, ColliderBase self, ColliderBase other, ContactPhase phase, bool isTrigger, Vector3 point, Vector3 normal)
    {
        if (!isTrigger)
        {
            var collision = new Collision(other, point, normal);
            foreach (var handler in Listening(target, _collisionHandlers))
            {
                // Caught per handler, so one that throws does not keep the rest from being called.
                try
                {
                    if (phase == ContactPhase.Enter) handler.OnCollisionEnter(collision);
                    else if (phase == ContactPhase.Stay) handler.OnCollisionStay(collision);
                    else handler.OnCollisionExit(collision);
                }
                catch (Exception e)
                {
                    world.ReportException(e, handler as VestaObject);
                }
            }
        }
        else if (self.Is2D)
        {
            // The cast holds because FindTriggers pairs only colliders with equal Is2D.
            var other2D = (Collider2D)other;
            foreach (var handler in Listening(target, _trigger2DHandlers))
            {
                try
                {
                    if (phase == ContactPhase.Enter) handler.OnTriggerEnter2D(other2D);
                    else if (phase == ContactPhase.Stay) handler.OnTriggerStay2D(other2D);
                    else handler.OnTriggerExit2D(other2D);
                }
                catch (Exception e)
                {
                    world.ReportException(e, handler as VestaObject);
                }
            }
        }
        else
        {
            var other3D = (Collider)other;
            foreach (var handler in Listening(target, _triggerHandlers))
            {
                try
                {
                    if (phase == ContactPhase.Enter) handler.OnTriggerEnter(other3D);
                    else if (phase == ContactPhase.Stay) handler.OnTriggerStay(other3D);
                    else handler.OnTriggerExit(other3D);
                }
                catch (Exception e)
                {
                    world.ReportException(e, handler as VestaObject);
                }
            }
        }
    }

    /// <summary>The handlers on <paramref name="target"/> that take part: enabled behaviours on an active object.</summary>
    private static List<T> Listening<T>(GameObject target, List<T> handlers) where T : class
    {
        // The list is a reused buffer, refilled for each target. Filtering happens before the
        // first call, so a handler disabled by an earlier one in the same list is still called for
        // this event.
        handlers.Clear();
        target.GetComponents(handlers);
        handlers.RemoveAll(static h => h is Behaviour b ? !b.IsActiveAndEnabled : !(h as Component).IsAlive());
        return handlers;
    }
}
