using System.Numerics;
using Vesta;
using Vesta.Routines;
using Vesta.Tweens;

namespace Vintor.MiniGames;

/// <summary>
/// The hammer, on its own object: while the touch is held it glides to the next nail, swings down, drives the nail
/// in by <see cref="yOffset"/> and swings back, then glides on. Nails are struck once each, in list order.
/// </summary>
public sealed class HammerControl : ObjectControl, IMiniGameProgress
{
    public const float GlideSeconds = 0.5f;
    public const float SwingSeconds = 0.2f;

    public Transform? hammer;
    public List<Nails> nails = new();
    public int currentNailIndex;
    public Vector3 originalEulerAngles;
    public Vector3 strikeEulerAngles;
    public RoutineHandle? hammerMovementRoutine;
    public VestaEvent onAllNailsHit = new();
    public VestaEvent onNailHit = new();
    public float yOffset = 0.0273f;

    public int StepCount => nails.Count;

    public int StepsDone => currentNailIndex;

    protected override void Awake() => originalEulerAngles = Transform.EulerAngles;

    public void StartMovingHammer()
    {
        if (currentNailIndex >= nails.Count || nails[currentNailIndex].hammerDestinationPoint is not { } destination) return;
        hammerMovementRoutine = StartRoutine(MoveObjectRoutine(destination, GlideSeconds));
    }

    public void StopHammer() => StopAndClearRoutine(ref hammerMovementRoutine);

    protected override void StartMoving() => StartMovingHammer();

    protected override void StopMoving() => StopHammer();

    protected override void OnReachDestination() => HitNail();

    /// <summary>Swings down; a new swing replaces one still running, whose strike is then lost.</summary>
    private void HitNail()
    {
        World.Tweens.KillTarget(Transform);
        World.Tweens.Rotate(Transform, strikeEulerAngles, SwingSeconds).SetEase(Ease.Linear).OnComplete(StrikeCurrentNail);
        onNailHit.Invoke();
    }

    private void StrikeCurrentNail()
    {
        var nail = nails[currentNailIndex];
        if (nail.nailTransform is { } nailTransform)
            World.Tweens.MoveY(nailTransform, nailTransform.Position.Y - yOffset, SwingSeconds);
        World.Tweens.Rotate(Transform, originalEulerAngles, SwingSeconds).SetEase(Ease.Linear);
        nail.isHit = true;
        currentNailIndex++;
        if (!FinishTarget(currentNailIndex, nails.Count)) onAllNailsHit.Invoke();
    }
}
