using System.Collections;
using System.Numerics;
using Vesta;
using Vesta.Routines;

namespace Vintor.MiniGames;

/// <summary>
/// Hold-to-move: while the finger stays down on the touch area, the derived class's object travels to its current
/// target; a release stops it where it is. The derived class names the target, acts on arrival and resets for the
/// next one.
/// </summary>
public abstract class ObjectControl : Behaviour
{
    public bool isAlreadyInProgress;
    public bool isDestinationReached;
    public float elapsedTime;
    public bool isTouchHeld;
    public GameObject? tutorialImage;

    /// <summary>Bound to the touch area's pointer-down; the movement begins at the next frame update.</summary>
    public void OnPointerDown() => isTouchHeld = true;

    public void OnPointerUp()
    {
        isTouchHeld = false;
        StopMoving();
        isAlreadyInProgress = false;
    }

    protected abstract void OnReachDestination();

    protected abstract void StartMoving();

    protected abstract void StopMoving();

    protected override void Update()
    {
        if (isAlreadyInProgress || !isTouchHeld) return;
        if (tutorialImage.IsAlive() && tutorialImage.ActiveSelf) tutorialImage.SetActive(false);
        StartMoving();
        isAlreadyInProgress = true;
    }

    /// <summary>
    /// Glides this object from where it is to <paramref name="targetPosition"/> (read anew every frame) in
    /// <paramref name="duration"/> seconds, then calls <see cref="OnReachDestination"/> on the following frame.
    /// A destination already marked reached ends it on its first step.
    /// </summary>
    protected IEnumerator MoveObjectRoutine(Transform targetPosition, float duration)
    {
        var start = Transform.Position;
        elapsedTime = 0f;
        while (elapsedTime < duration && !isDestinationReached)
        {
            elapsedTime += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(start, targetPosition.Position, Math.Clamp(elapsedTime / duration, 0f, 1f));
            yield return null;
        }
        isDestinationReached = true;
        OnReachDestination();
    }

    /// <summary>Readies the control for the next target, so a finger still held starts towards it at the next frame.</summary>
    protected void ResetVariables()
    {
        StopMoving();
        elapsedTime = 0f;
        isAlreadyInProgress = false;
        isDestinationReached = false;
    }

    /// <summary>Stops after a finished target; true when another remains, for which the control is readied.</summary>
    protected bool FinishTarget(int targetsDone, int targetCount)
    {
        if (targetsDone < targetCount)
        {
            ResetVariables();
            return true;
        }
        StopMoving();
        return false;
    }

    protected void StopAndClearRoutine(ref RoutineHandle? handle)
    {
        if (handle is not { IsRunning: true } running) return;
        StopRoutine(running);
        handle = null;
    }
}
