/*
 * Holds the state of one pooled routine, which the scheduler fills on start, updates at each yield
 * and resets before reuse.
 */
using System.Collections;

namespace Vesta.Routines;

/// <summary>One running routine: a stack of enumerators (nested routines) and what it waits for.</summary>
internal sealed class Routine
{
    public readonly Stack<IEnumerator> Stack = new(2);
    public Behaviour Owner = null!;
    public string? Name;
    public bool SurvivesDeactivation;
    public bool IsInvocation;
    public bool Active;
    public int Version;
    public YieldInstruction? Waiting;
    public RoutineHandle WaitingFor;
    public bool WaitsForEndOfFrame;
    public int ResumeFrame;

    public void Reset()
    {
        Stack.Clear();
        Owner = null!;
        Name = null;
        Waiting = null;
        WaitingFor = default;
        WaitsForEndOfFrame = false;
        Active = false;
        // Outdates handles from the previous use: one made at version 3 stops matching at 4.
        Version++;
    }
}
