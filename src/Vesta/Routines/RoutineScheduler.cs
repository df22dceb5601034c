/*
 * Steps enumerators as coroutines. Start runs a routine at once up to its first real wait; after
 * that Tick or TickEndOfFrame resumes it through Advance, which records what the next wait is.
 * Stopping or finishing only marks a routine inactive through End. Compact, run after each pass,
 * removes the marked ones and returns them to the pool, so the running list never shrinks while it
 * is being looped over.
 */
using System.Collections;

namespace Vesta.Routines;

/// <summary>Runs the routines of every behaviour of a world, once per frame and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = new(64);
    private readonly Stack<Routine> _pool = new(64);
    private bool _hasEnded;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>
    /// Filters on Active because ended routines stay listed until the next Compact.
    /// </summary>
    public int RunningCount => _running.Count(r => r.Active);

    /// <summary>
    /// Returns a default handle, which reads as not running, when the owner cannot run the routine.
    /// </summary>
    internal RoutineHandle Start(Behaviour owner, IEnumerator routine, string? name, bool survivesDeactivation, bool isInvocation = false)
    {
        if (!owner.IsAlive() || (!survivesDeactivation && !owner.GameObject.ActiveInHierarchy))
        {
            _world.Log.Warning($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            return default;
        }
        var r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Owner = owner;
        r.Name = name;
        r.SurvivesDeactivation = survivesDeactivation;
        r.IsInvocation = isInvocation;
        r.Active = true;
        r.Stack.Push(routine);
        // Listed and given a handle before its first step, so code inside that step can already
        // find and stop it.
        _running.Add(r);
        var handle = new RoutineHandle(r);
        Advance(r);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) End(handle.Routine!);
    }

    internal void StopByName(Behaviour owner, string name, bool onlyInvocations = false)
    {
        // End leaves the list unchanged, so this loop may stop several routines of the same name.
        foreach (var r in _running)
        {
            if (r.Active && r.Owner == owner && r.Name == name && (!onlyInvocations || r.IsInvocation)) End(r);
        }
    }

    internal bool IsRunning(Behaviour owner, string name, bool onlyInvocations)
    {
        foreach (var r in _running)
        {
            if (r.Active && r.Owner == owner && r.Name == name && (!onlyInvocations || r.IsInvocation)) return true;
        }
        return false;
    }

    internal void StopAll(Behaviour owner, bool includeInvocations, bool onlyInvocations = false)
    {
        foreach (var r in _running)
        {
            if (!r.Active || r.Owner != owner) continue;
            // With both flags true only invocations end; with both false only ordinary routines
            // do; with just includeInvocations both kinds end.
            if (r.IsInvocation ? includeInvocations : !onlyInvocations) End(r);
        }
    }

    internal void StopForDeactivation(Behaviour owner)
    {
        foreach (var r in _running)
        {
            if (r.Active && r.Owner == owner && !r.SurvivesDeactivation) End(r);
        }
    }

    /// <summary>Resumes every routine whose wait is over (not those waiting for the end of the frame).</summary>
    internal void Tick()
    {
        // The count is fixed up front: routines started during the pass are appended beyond it and
        // have already run their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.Active || r.WaitsForEndOfFrame) continue;
            if (!r.Owner.IsAlive())
            {
                End(r);
                continue;
            }
            // Tested before KeepWaiting, so a condition yielded in frame 10 is first checked in
            // frame 11.
            if (r.ResumeFrame > _world.Time.FrameCount) continue;
            if (r.Waiting is not null && r.Waiting.KeepWaiting(_world)) continue;
            if (r.WaitingFor.IsRunning) continue;
            Advance(r);
        }
        Compact();
    }

    internal void TickEndOfFrame()
    {
        // Each routine gets one step per pass, so one that yields WaitForEndOfFrame again waits
        // for the next pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.Active || !r.WaitsForEndOfFrame) continue;
            if (!r.Owner.IsAlive())
            {
                End(r);
                continue;
            }
            Advance(r);
        }
        Compact();
    }

    private void Advance(Routine r)
    {
        r.Waiting = null;
        r.WaitingFor = default;
        r.WaitsForEndOfFrame = false;
        // Compared after each MoveNext, since user code may end this routine while it is being
        // stepped.
        var version = r.Version;
        while (r.Active && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _world.ReportException(e, r.Owner);
                // An exception ends the whole routine, including the outer enumerators beneath the
                // one that threw.
                if (r.Version == version) End(r);
                return;
            }
            if (r.Version != version || !r.Active) return; // stopped from inside its own step
            if (!moved)
            {
                // The outer enumerator continues in the same frame; popping the last one leaves
                // the loop and ends the routine.
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = _world.Time.FrameCount + 1;
                    return;
                // Must precede YieldInstruction, its base type, which would match it too.
                case WaitForEndOfFrame:
                    r.WaitsForEndOfFrame = true;
                    return;
                case YieldInstruction instruction:
                    // Begin runs at each yield, so a WaitForSeconds instance yielded again counts
                    // its time afresh.
                    instruction.Begin(_world);
                    r.Waiting = instruction;
                    r.ResumeFrame = _world.Time.FrameCount + 1;
                    return;
                case RoutineHandle handle:
                    // A routine that is already over costs no frame; stepping goes straight on.
                    if (!handle.IsRunning) continue;
                    r.WaitingFor = handle;
                    r.ResumeFrame = _world.Time.FrameCount + 1;
                    return;
                case IEnumerator nested:
                    // The nested enumerator takes its first step in this same frame.
                    r.Stack.Push(nested);
                    continue;
                // A value of some other type, such as a number, waits one frame like null.
                default:
                    r.ResumeFrame = _world.Time.FrameCount + 1;
                    return;
            }
        }
        if (r.Version == version && r.Active) End(r);
    }

    private void End(Routine r)
    {
        r.Active = false;
        _hasEnded = true;
    }

    private void Compact()
    {
        if (!_hasEnded) return;
        _hasEnded = false;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (r.Active) continue;
            _running.RemoveAt(i);
            r.Reset();
            _pool.Push(r);
        }
    }
}
