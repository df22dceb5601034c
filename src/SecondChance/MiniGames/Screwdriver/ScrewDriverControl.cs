using System.Collections;
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Routines;
using Vesta.Tweens;

namespace Vintor.MiniGames;

/// <summary>
/// The screwdriver, on its own object: while the touch is held it glides to the next screw, the view blends to that
/// screw's close-up, and the screw turns and creeps out with the screwdriver on it. After two seconds of turning
/// the screw drops; half a second later the view blends back and the screwdriver moves on. Progress on a screw
/// survives a release.
/// </summary>
public sealed class ScrewDriverControl : ObjectControl, IMiniGameProgress
{
    public const float GlideSeconds = 0.5f;
    public const float HandOverSeconds = 0.5f;
    public const float ScrewBlendSeconds = 0.8f;
    public const float MainViewBlendSeconds = 2f;
    public const int MainViewPriority = 12;
    public const int CloseUpPriority = 14;
    public const float DegreesPerTurnSecond = -180f;

    public Transform? screwDriver;
    public List<ScrewDriverPoints> screwsToOpen = new();
    public int currentScrewIndex;
    public RoutineHandle? screwDriverMovementRoutine;
    public RoutineHandle? rotateScrewRoutine;
    public VestaEvent onAllScrewsOpened = new();
    public AudioSource? audioSource;
    public VirtualCamera? virtualCameraMain;
    public CameraBrain? cameraBrain;

    /// <summary>How far a screw creeps out on each frame of turning, whatever the frame's length.</summary>
    public readonly Vector3 currentScrewMovementOffsetVector = new(0f, 0f, 0.0002f);

    public int StepCount => screwsToOpen.Count;

    /// <summary>Read by the counter every frame, so counted without allocating.</summary>
    public int StepsDone
    {
        get
        {
            var opened = 0;
            foreach (var screw in screwsToOpen) opened += screw.isOpened ? 1 : 0;
            return opened;
        }
    }

    private ScrewDriverPoints? CurrentScrew => currentScrewIndex < screwsToOpen.Count ? screwsToOpen[currentScrewIndex] : null;

    public void StartMovingScrewDriver()
    {
        if (CurrentScrew?.screwDriverPoint is not { } destination) return;
        screwDriverMovementRoutine = StartRoutine(MoveObjectRoutine(destination, GlideSeconds));
    }

    /// <summary>Stops the glide and the turning; the turning sound plays on.</summary>
    public void StopScrewDriver()
    {
        StopAndClearRoutine(ref screwDriverMovementRoutine);
        StopAndClearRoutine(ref rotateScrewRoutine);
        isAlreadyInProgress = false;
    }

    /// <summary>Blends back towards the main view (true) or to the current screw's close-up (false).</summary>
    public void ChangeCameras(bool activateMainCamera)
    {
        if (cameraBrain.IsAlive()) cameraBrain.DefaultBlend = ScrewBlendSeconds;
        if (CurrentScrew?.virtualCameraPoint is { } closeUp && closeUp.IsAlive())
            closeUp.Priority = activateMainCamera ? MainViewPriority : CloseUpPriority;
    }

    public void ResetCameraBlendTime()
    {
        if (cameraBrain.IsAlive()) cameraBrain.DefaultBlend = MainViewBlendSeconds;
    }

    /// <summary>Makes the next camera change a cut.</summary>
    public void CutToMiniGameView()
    {
        if (cameraBrain.IsAlive()) cameraBrain.DefaultBlend = 0f;
    }

    protected override void StartMoving() => StartMovingScrewDriver();

    protected override void StopMoving() => StopScrewDriver();

    protected override void OnReachDestination()
    {
        ChangeCameras(false);
        if (rotateScrewRoutine is not { IsRunning: true } && CurrentScrew is { } screw) rotateScrewRoutine = StartRoutine(RotateCurrentScrewRoutine(screw));
    }

    private IEnumerator RotateCurrentScrewRoutine(ScrewDriverPoints screw)
    {
        var screwTransform = screw.screwTransform;
        if (screwTransform is null) yield break;
        if (Transform.Parent != screwTransform && !screw.isOpened) Transform.SetParent(screwTransform, worldPositionStays: true);
        while (screw.rotateValue < ScrewDriverPoints.TurnsToOpen && isTouchHeld)
        {
            screw.rotateValue += Time.DeltaTime;
            screwTransform.Position += currentScrewMovementOffsetVector;
            screwTransform.Rotation = EulerMath.FromEuler(new Vector3(0f, 0f, screw.rotateValue * DegreesPerTurnSecond));
            if (audioSource.IsAlive() && !audioSource.IsPlaying) audioSource.Play();
            yield return null;
        }
        if (audioSource.IsAlive()) audioSource.Stop();
        Transform.SetParent(null, worldPositionStays: true);
        screw.OpenScrew();
        // Bound to this control, so a hand-over still pending when the scene goes is dropped with it.
        World.Tweens.DelayedCall(HandOverSeconds, HandOver, unscaled: true).SetTarget(this);
        rotateScrewRoutine = null;
    }

    /// <summary>Half a second after a screw came loose: back to the main view and on to the next screw.</summary>
    private void HandOver()
    {
        ChangeCameras(true);
        currentScrewIndex++;
        if (!FinishTarget(currentScrewIndex, screwsToOpen.Count)) onAllScrewsOpened.Invoke();
    }
}
