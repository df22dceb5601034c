/*
 * Moves each behaviour from Awake through OnEnable, Start and the frame hooks to OnDisable and
 * OnDestroy, with flags on the behaviour (Awoken, EnableDelivered, Started, IsDestroyed) deciding
 * what it is still owed. Added, TryEnable and HierarchyActivityChanged lead to Awaken and
 * DeliverEnable, which queues the behaviour for RunStarts; the update walks pass over whatever has
 * not started. World.Tick calls RunStarts before the updates and RunDestruction at the end of the
 * frame. DestroyNow leaves dead behaviours in the shared list, where the walks skip them until
 * CompactIfNeeded takes them out.
 */
namespace Vesta;

/// <summary>Delivers the lifecycle hooks of every behaviour of a world, and carries out deferred destruction.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _behaviours = new(256);
    /// <summary>
    /// May hold a behaviour twice when it is disabled and enabled again before its Start; the
    /// Started flag makes the second entry harmless.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _startBatch = new(64);
    private readonly List<Behaviour> _deferredAwake = new(64);
    private readonly List<VestaObject> _pendingDestroy = new(16);
    private readonly List<VestaObject> _destroyBatch = new(16);
    private readonly List<Behaviour> _scratch = new(64);
    private readonly Stack<List<Behaviour>> _listPool = new();
    private readonly Predicate<Behaviour> _isDestroyed = b => b.IsDestroyed;
    private int _deferDepth;
    private bool _hasDestroyed;

    /// <summary>
    /// Moves on whenever objects stop being alive (destroyed, or their scene unloaded), so a system that remembers an
    /// object was alive need not ask again until it changes.
    /// </summary>
    internal int LivenessEpoch { get; private set; }

    internal void NoteDeaths() => LivenessEpoch++;

    public Lifecycle(World world) => _world = world;

    public int BehaviourCount => _behaviours.Count;

    /// <summary>While a scene or prefab is built, Awake and OnEnable wait until the whole build is done, like authored objects.</summary>
    public void BeginDeferAwake() => _deferDepth++;

    /// <summary>
    /// Builds nest, so only the outermost end wakes anything: with two open, the first call takes
    /// the depth from 2 to 1 and returns.
    /// </summary>
    public void EndDeferAwake()
    {
        if (--_deferDepth > 0) return;
        // Walked by index because a hook may instantiate a prefab, and that inner build appends
        // to, walks and clears this same list; a foreach would throw.
        for (var i = 0; i < _deferredAwake.Count; i++)
        {
            var b = _deferredAwake[i];
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) Awaken(b);
        }
        _deferredAwake.Clear();
    }

    /// <summary>
    /// A behaviour added to an inactive object is only listed here; its Awake comes through
    /// TryEnable once the object becomes active.
    /// </summary>
    public void Added(Component component)
    {
        if (component is not Behaviour b) return;
        _behaviours.Add(b);
        if (_deferDepth > 0) _deferredAwake.Add(b);
        else if (b.GameObject.ActiveInHierarchy) Awaken(b);
    }

    /// <summary>
    /// The first activation goes through Awaken (Awake, then OnEnable), later ones deliver OnEnable
    /// alone. During a build, a behaviour that has not awoken is left alone.
    /// </summary>
    public void TryEnable(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy) return;
        if (_deferDepth > 0 && !b.Awoken) return;
        if (!b.Awoken) Awaken(b);
        else DeliverEnable(b);
    }

    public void TryDisable(Behaviour b)
    {
        if (!b.EnableDelivered) return;
        // Cleared before the hook runs, so an OnDisable that switches its own object off cannot be
        // delivered a second time.
        b.EnableDelivered = false;
        Guard(b, static x => x.CallOnDisable());
    }

    public void HierarchyActivityChanged(GameObject root, bool active)
    {
        // Hooks may switch other objects on or off while this runs, so each call walks its own list.
        var affected = _listPool.Count > 0 ? _listPool.Pop() : new List<Behaviour>(16);
        CollectActiveSubtree(root.Transform, affected, isRoot: true);
        for (var i = 0; i < affected.Count; i++)
        {
            var b = affected[i];
            // An earlier hook in this walk may have destroyed this behaviour or, as the check
            // below allows for, switched its object off again.
            if (b.IsDestroyed) continue;
            if (active)
            {
                if (_deferDepth > 0 && !b.Awoken) continue;
                if (b.GameObject.ActiveInHierarchy) TryEnable(b);
            }
            else
            {
                TryDisable(b);
                // Reached also when TryDisable had nothing to deliver, so a behaviour without a
                // delivered OnEnable has its routines stopped too.
                _world.Routines.StopForDeactivation(b);
            }
        }
        affected.Clear();
        _listPool.Push(affected);
    }

    /// <summary>
    /// Sets only the scene reference of the object and its descendants; the caller moves the root
    /// between the scenes' root lists, as World.DontDestroyOnLoad does.
    /// </summary>
    public void MoveToScene(GameObject obj, Scenes.Scene scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) MoveToScene(children[i].GameObject, scene);
    }

    public void RunStarts()
    {
        // Starts may create objects whose Start must also run before the first Update of this frame.
        for (var guard = 0; _pendingStart.Count > 0 && guard < 64; guard++)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
            {
                // A behaviour disabled before its Start is dropped here, not kept; DeliverEnable
                // queues it again when it is next enabled, as Started is still false.
                if (b.Started || !b.EnableDelivered || !b.IsAlive()) continue;
                b.Started = true;
                Guard(b, static x => x.CallStart());
            }
        }
        _startBatch.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front, so behaviours added by an Update are not visited in this
        // pass. Indexes stay valid when an Update destroys something at once, since DestroyNow
        // marks without removing from this list.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if ((b.Hooks & Behaviour.HookMask.Update) == 0 || !b.Started || !b.EnableDelivered || b.IsDestroyed || b.IsDestroyPending) continue;
            Guard(b, static x => x.CallUpdate());
        }
    }

    public void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if ((b.Hooks & Behaviour.HookMask.LateUpdate) == 0 || !b.Started || !b.EnableDelivered || b.IsDestroyed || b.IsDestroyPending) continue;
            Guard(b, static x => x.CallLateUpdate());
        }
    }

    public void Broadcast(Action<Behaviour> hook)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // Looser than the update walks: a behaviour that is enabled but not yet started, or is
            // waiting for destruction, still gets the hook.
            if (b.IsDestroyed || !b.EnableDelivered) continue;
            try
            {
                hook(b);
            }
            catch (Exception e)
            {
                _world.ReportException(e, b);
            }
        }
    }

    public void RequestDestroy(VestaObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    public void RunDestruction()
    {
        // OnDisable and OnDestroy may request further destruction, which later rounds carry out in
        // the same call, up to 64 rounds.
        for (var guard = 0; _pendingDestroy.Count > 0 && guard < 64; guard++)
        {
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_pendingDestroy);
            _pendingDestroy.Clear();
            foreach (var obj in _destroyBatch) DestroyNow(obj);
        }
        _destroyBatch.Clear();
        CompactIfNeeded();
    }

    public void DestroyNow(VestaObject obj)
    {
        // An object can be queued on its own and also die with its parent; the later visit ends
        // here, so OnDestroy does not run twice.
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            case Transform t:
                DestroyObject(t.GameObject, detach: true);
                break;
            case Behaviour b:
                // OnDisable runs while the behaviour is not yet marked destroyed, OnDestroy after
                // it is, and only if Awake was delivered.
                TryDisable(b);
                _world.Routines.StopAll(b, includeInvocations: true);
                MarkDestroyed(b);
                if (b.Awoken) Guard(b, static x => x.CallOnDestroy());
                b.GameObject.RemoveComponent(b);
                break;
            case Component c:
                MarkDestroyed(c);
                c.EngineDestroy();
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>Destroys every object of a scene that is being unloaded.</summary>
    public void DestroyScene(Scenes.Scene scene)
    {
        // Copied because hooks may change the scene's roots during the walk.
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyObject(root, detach: false);
        CompactIfNeeded();
    }

    private void DestroyObject(GameObject go, bool detach)
    {
        _scratch.Clear();
        CollectSubtree(go.Transform, _scratch);
        // The scratch list is copied out before any hook runs, because a hook that destroys
        // another object at once comes back here and reuses it.
        var behaviours = _scratch.ToArray();
        _scratch.Clear();
        foreach (var b in behaviours) TryDisable(b);
        // The whole subtree is marked between the two hook loops, so each OnDisable runs before
        // this marking and each OnDestroy finds the entire subtree destroyed.
        MarkSubtreeDestroyed(go.Transform);
        foreach (var b in behaviours)
        {
            _world.Routines.StopAll(b, includeInvocations: true);
            if (b.Awoken) Guard(b, static x => x.CallOnDestroy());
        }
        DestroyNonBehaviours(go.Transform);
        if (detach)
        {
            if (go.Transform.Parent is null) go.Scene.RemoveRoot(go);
            else go.Transform.DetachFromParentForDestroy();
        }
        _hasDestroyed = true;
    }

    private void DestroyNonBehaviours(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour) components[i].EngineDestroy();
        }
        for (var i = 0; i < t.Children.Count; i++) DestroyNonBehaviours(t.Children[i]);
    }

    private void MarkSubtreeDestroyed(Transform t)
    {
        t.GameObject.IsDestroyed = true;
        t.GameObject.IsDestroyPending = false;
        NoteDeaths();
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++) MarkDestroyed(components[i]);
        for (var i = 0; i < t.Children.Count; i++) MarkSubtreeDestroyed(t.Children[i]);
    }

    private void MarkDestroyed(Component c)
    {
        c.IsDestroyed = true;
        c.IsDestroyPending = false;
        _hasDestroyed = true;
        NoteDeaths();
    }

    private void CompactIfNeeded()
    {
        if (!_hasDestroyed) return;
        _hasDestroyed = false;
        // One pass for however many died, keeping the survivors in order, which is also the order
        // of their updates.
        _behaviours.RemoveAll(_isDestroyed);
    }

    private void Awaken(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b, static x => x.CallAwake());
            // Awake may have destroyed the behaviour or deactivated its object; OnEnable is then
            // withheld, and a later activation delivers it through TryEnable.
            if (b.IsDestroyed || b.IsDestroyPending || !b.GameObject.ActiveInHierarchy) return;
        }
        DeliverEnable(b);
    }

    private void DeliverEnable(Behaviour b)
    {
        // Enabled is tested here and not before Awake, so a disabled behaviour on an active object
        // still awakes.
        if (!b.Enabled || b.EnableDelivered || b.IsDestroyed) return;
        b.EnableDelivered = true;
        Guard(b, static x => x.CallOnEnable());
        if (!b.Started) _pendingStart.Add(b);
    }

    private static void CollectSubtree(Transform t, List<Behaviour> into)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) into.Add(b);
        }
        for (var i = 0; i < t.Children.Count; i++) CollectSubtree(t.Children[i], into);
    }

    private static void CollectActiveSubtree(Transform t, List<Behaviour> into, bool isRoot)
    {
        // A child that is switched off itself stays inactive whatever its ancestors do, so its
        // branch is skipped. The root is exempt: its own flag may already be false when it is
        // being deactivated.
        if (!isRoot && !t.GameObject.ActiveSelf) return;
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) into.Add(b);
        }
        for (var i = 0; i < t.Children.Count; i++) CollectActiveSubtree(t.Children[i], into, isRoot: false);
    }

    /// <summary>
    /// Keeps one failing hook from stopping the walk for the others. Callers set their flags
    /// beforehand, so a hook that threw counts as delivered and is not retried.
    /// </summary>
    private void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            _world.ReportException(e, b);
        }
    }
}
