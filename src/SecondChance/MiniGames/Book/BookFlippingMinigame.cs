using System.Numerics;
using Vesta;
using Vesta.Input;
using Vesta.Timelines;
using Vesta.Tweens;
using Vesta.Ui.Focus;

namespace Vintor.MiniGames;

/// <summary>
/// Turns a book's pages by swiping: its timeline stands paused at a checkpoint while an arrow shows which way to
/// swipe, and a horizontal swipe that way (or the matching arrow key) plays it on to the next checkpoint. A swipe
/// the wrong way only gives the arrow a gentle shake. The last right swipe completes the mini-game while the
/// page still turns.
/// </summary>
public sealed partial class BookFlippingMinigame : MiniGameBase, IMiniGameProgress
{
    public const float ShakeDistance = 14f;
    public const float ShakeSeconds = 0.06f;
    public const int ShakeLoops = 4;

    public TimelinePlayer? timelinePlayer;
    public int currentIndex;
    public readonly float swipeThreshold = 0.5f;
    public Vector2 swipeStartPos;
    public double targetCheckpointTime;
    public bool isPlayingToCheckpoint;

    /// <summary>Element 0 the swipe-left instruction, element 1 the swipe-right one.</summary>
    public Transform?[] instructionsPanel = [];
    public List<TimeStamps> timeStampsForTimeline = new();
    public bool setInstruction;
    public bool checkLeftSwipe;
    public int currentInstructionIndex;

    /// <summary>Fired for a swipe the wrong way, beside the arrow's shake (a soft sound).</summary>
    public VestaEvent onWrongSwipe = new();

    public int StepCount => timeStampsForTimeline.Count;

    public int StepsDone => currentIndex;

    // The arrows turn the pages while the book is up, rather than move the keyboard focus.
    protected override void OnEnable()
    {
        var focus = World.GetSystem<FocusNavigator>();
        focus.Claim(Key.Left);
        focus.Claim(Key.Right);
    }

    protected override void OnDisable()
    {
        if (World.FindSystem<FocusNavigator>() is not { } focus) return;
        focus.Release(Key.Left);
        focus.Release(Key.Right);
    }

    protected override void Awake()
    {
        if (timelinePlayer.IsAlive()) timelinePlayer.Pause();
    }

    protected override void Update()
    {
        if (!isPlayingToCheckpoint && !isMiniGameCompleted) DetectSwipe();
        if (isPlayingToCheckpoint && timelinePlayer.IsAlive() && timelinePlayer.Time >= targetCheckpointTime)
        {
            timelinePlayer.Time = targetCheckpointTime;
            timelinePlayer.Pause();
            setInstruction = false;
            isPlayingToCheckpoint = false;
        }
        // An empty checkpoint list shows nothing rather than reading past its end.
        if (!isMiniGameCompleted && !setInstruction && currentIndex < timeStampsForTimeline.Count)
        {
            SetInstructions(timeStampsForTimeline[currentIndex].swipeLeft ? 0 : 1);
            setInstruction = true;
        }
    }

    /// <summary>A press and a release anywhere, judged by their horizontal distance alone; the arrow keys swipe at once.</summary>
    private void DetectSwipe()
    {
        var input = World.Input;
        if (input.PointerPressed) swipeStartPos = input.PointerPosition;
        if (input.PointerReleased)
        {
            var dx = input.PointerPosition.X - swipeStartPos.X;
            if (Math.Abs(dx) > swipeThreshold) Swipe(left: dx < 0f);
        }
        else if (input.GetKeyDown(Key.Left)) Swipe(left: true);
        else if (input.GetKeyDown(Key.Right)) Swipe(left: false);
    }

    private void Swipe(bool left)
    {
        checkLeftSwipe = left;
        if (currentIndex >= timeStampsForTimeline.Count) return;
        var checkpoint = timeStampsForTimeline[currentIndex];
        if (checkLeftSwipe != checkpoint.swipeLeft)
        {
            WrongSwipe();
            return;
        }
        targetCheckpointTime = checkpoint.time;
        StartPlayingToCheckpoint();
        DisableInstruction();
        currentIndex++;
        if (currentIndex >= timeStampsForTimeline.Count) CompleteMiniGame();
    }

    private void StartPlayingToCheckpoint()
    {
        isPlayingToCheckpoint = true;
        if (timelinePlayer.IsAlive()) timelinePlayer.Play();
    }

    private void SetInstructions(int index)
    {
        ShowInstruction(currentInstructionIndex, false);
        currentInstructionIndex = index;
        ShowInstruction(index, true);
    }

    private void DisableInstruction() => ShowInstruction(currentInstructionIndex, false);

    private void ShowInstruction(int index, bool show)
    {
        if (InstructionAt(index) is { } instruction) instruction.GameObject.SetActive(show);
    }

    /// <summary>Shakes the arrow shown and lets it settle where it stood; a shake still running ends first.</summary>
    private void WrongSwipe()
    {
        onWrongSwipe.Invoke();
        if (InstructionAt(currentInstructionIndex) is not { } arrow) return;
        World.Tweens.KillTarget(arrow, complete: true);
        var shake = arrow is RectTransform rect
            ? World.Tweens.MoveAnchoredX(rect, rect.AnchoredPosition.X + ShakeDistance, ShakeSeconds)
            : World.Tweens.MoveLocalX(arrow, arrow.LocalPosition.X + ShakeDistance, ShakeSeconds);
        shake.SetEase(Ease.InOutSine).SetLoops(ShakeLoops, LoopType.Yoyo);
    }

    private Transform? InstructionAt(int index) =>
        index >= 0 && index < instructionsPanel.Length && instructionsPanel[index] is { } t && t.IsAlive() ? t : null;
}
