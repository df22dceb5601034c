/*
 * Checks the rules that mini-games and their helpers share: start and completion events, the
 * progression steps they report, the fade before a start, the manager that picks a game by index,
 * the level that opens with one, and small parts such as the checkpoint, the key touch and the
 * counter. The tests build bare objects in the world of a MiniGameFixture, and Create returns a
 * mini-game together with a list that records its events in order. A test acts, steps frames where
 * the outcome needs them, then reads the list, the analytics trail or the component itself.
 */
using System.Numerics;
using SecondChance.Tests.Level;
using Vesta;
using Vesta.Input;
using Vesta.Physics;
using Vesta.Timelines;
using Vintor.Level;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the fixture writes static state such as ConstantsManager.sendStartAnalytics.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class MiniGameFrameworkTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so worlds and analytics trails do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly MiniGameFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Both listeners append to one list, so it shows the order across the two events as well as
    /// how often they fired. The caller's settings are applied before the listeners are added.
    /// </summary>
    private (T MiniGame, List<string> Heard) Create<T>(Action<T>? configure = null) where T : MiniGameBase, new()
    {
        var heard = new List<string>();
        var miniGame = _fixture.World.CreateObject(typeof(T).Name).AddComponent<T>(m =>
        {
            configure?.Invoke(m);
            m.onMiniGameStarted.AddListener(() => heard.Add("started"));
            m.onMiniGameCompleted.AddListener(() => heard.Add("completed"));
        });
        return (miniGame, heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartAndCompletionEachHappenOnceAndEachReportAProgressionStep(bool startFirst)
    {
        // With startFirst the calls are start, start, complete, complete, start, and the list must
        // read started, completed: the repeats and the late start add nothing. Without it they are
        // complete, complete, start, which must read completed, started, so a completion needs no
        // earlier start and does not block the first one.
        var (miniGame, heard) = Create<WalkingMiniGame>();

        if (startFirst)
        {
            miniGame.StartMiniGame();
            miniGame.StartMiniGame();
        }
        miniGame.CompleteMiniGame();
        miniGame.CompleteMiniGame();
        miniGame.StartMiniGame();

        Assert.Equal(startFirst ? ["started", "completed"] : ["completed", "started"], heard);
        // The trail is the same for both orders. When the completion comes first it is the one
        // reported as Step_1, so the number counts reports and does not stand for start or
        // completion.
        Assert.Equal(["Step_1", "Step_2"], _fixture.Steps);
        Assert.True(miniGame.isMiniGameStarted && miniGame.isMiniGameCompleted);
    }

    [Fact]
    public void AFadedStartAnnouncesItselfAtFullCoverWhileACompletionMeanwhileStillWorks()
    {
        _fixture.AddFade();
        var (miniGame, heard) = Create<WalkingMiniGame>(m => m._fadeInFadeOutOnStart = true);

        miniGame.StartMiniGame();
        // The started flag is set within the call, while the event waits for the fade; code that
        // reads the flag therefore sees the start earlier than the listeners do.
        Assert.True(miniGame.isMiniGameStarted);
        Assert.Empty(heard);

        // After 0.2 seconds the cover is still incomplete, so a completion now overtakes the
        // pending start. It is announced within the call because the fade was requested for the
        // start alone.
        _fixture.RunFor(0.2);
        miniGame.CompleteMiniGame();
        Assert.Equal(["completed"], heard);

        // Waiting on the list's length stops the run when the delayed start is heard, so the alpha
        // of 1 is read at the announcement and not later in the fade.
        _fixture.RunUntil(() => heard.Count == 2, what: "the cover completing");
        Assert.Equal(1f, _fixture.FadePanel!.Alpha, 3);
        Assert.Equal(["completed", "started"], heard);
    }

    [Fact]
    public void AFadeAskedForInASceneWithoutOneAnnouncesAtOnce()
    {
        // AddFade is not called here, so the request for a fade finds none. The event must then be
        // heard without a single frame being stepped, or a level lacking a fade would wait
        // forever.
        var (miniGame, heard) = Create<WalkingMiniGame>(m => m._fadeInFadeOutOnComplete = true);

        miniGame.CompleteMiniGame();

        Assert.Equal(["completed"], heard);
    }

    [Fact]
    public void TheSneakingGameAnnouncesEveryStartAndReportsNothing()
    {
        // The fade is both requested and present, yet the two starts are heard with no frame
        // stepped. The started flag stays false, so the second call is not filtered out as a
        // repeat.
        var (miniGame, heard) = Create<SneakingMinigame>(m => m._fadeInFadeOutOnStart = true);
        _fixture.AddFade();

        miniGame.StartMiniGame();
        miniGame.StartMiniGame();

        Assert.Equal(["started", "started"], heard);
        Assert.False(miniGame.isMiniGameStarted);
        Assert.Empty(_fixture.Steps);
    }

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void TheManagerActivatesAndStartsTheMiniGameAtAValidIndexOnly(int index, bool first, bool second)
    {
        var (a, _) = Create<WalkingMiniGame>();
        var (b, _) = Create<WalkingMiniGame>();
        // Both games begin inactive, so an active one afterwards can be put down to the manager.
        // Indices -1 and 2 lie just outside the list of two and must leave both untouched without
        // throwing.
        a.GameObject.SetActive(false);
        b.GameObject.SetActive(false);
        var manager = _fixture.World.CreateObject("Mini-games").AddComponent<MiniGamesManager>(m => m.miniGames = [a, b]);

        manager.LoadMiniGame(index);

        Assert.Equal((first, first), (a.GameObject.ActiveSelf, a.isMiniGameStarted));
        Assert.Equal((second, second), (b.GameObject.ActiveSelf, b.isMiniGameStarted));
    }

    [Fact]
    public void ALevelThatOpensWithAMiniGameActivatesAndStartsIt()
    {
        var (miniGame, heard) = Create<WalkingMiniGame>();
        miniGame.GameObject.SetActive(false);
        var player = _fixture.World.CreateObject("Director").AddComponent<TimelinePlayer>();
        // The sequencer also has cut scenes to play, so the null Asset at the end shows that the
        // mini-game was started in place of a timeline.
        _fixture.World.CreateObject("Sequencer").AddComponent<CutScenesManager>(c =>
        {
            c.timelinePlayer = player;
            c.cutScenes = LevelFixture.TwoSequences();
            c.startWithMiniGame = true;
            c._startingMiniGame = miniGame;
        });
        _fixture.Step();

        Assert.True(miniGame.GameObject.ActiveSelf);
        Assert.Equal(["started"], heard);
        Assert.Null(player.Asset);
    }

    [Fact]
    public void TheOnceOnlyEventFiresOnceAndNeverWhenAuthoredAsAlreadyFired()
    {
        var fired = 0;
        var fresh = _fixture.World.CreateObject("Fresh").AddComponent<ExecuteVestaEventOnMovement>();
        // The flag records that the event has already fired; setting it up front uses up the one
        // firing before ExecuteEvent is called.
        var spent = _fixture.World.CreateObject("Spent").AddComponent<ExecuteVestaEventOnMovement>(e => e.executeEventOnce = true);
        fresh.onPointerDownExecutable.AddListener(() => fired++);
        // The weights tell the failures apart: a repeat of the first event would give 2, a firing
        // of the spent one 11, and the expected total is 1.
        spent.onPointerDownExecutable.AddListener(() => fired += 10);

        fresh.ExecuteEvent();
        fresh.ExecuteEvent();
        spent.ExecuteEvent();

        Assert.Equal(1, fired);
    }

    [Fact]
    public void ACheckpointFiresOnEveryEntryOfThePlayerOnlyUntilItsColliderIsDisabled()
    {
        var world = _fixture.World;
        var zone = world.CreateObject("Checkpoint");
        zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var checkpoint = zone.AddComponent<OnCheckPointReached>();
        var entries = 0;
        checkpoint.onCheckPointReachedEvent.AddListener(() => entries++);
        var player = world.CreateObject("Eli");
        player.Tag = OnCheckPointReached.PlayerTag;
        player.AddComponent<BoxCollider>();
        // The crate has a collider like the player's but lacks the player tag, so its visit must
        // not be counted.
        var crate = world.CreateObject("Crate");
        crate.AddComponent<BoxCollider>();
        var away = new Vector3(5f, 0f, 0f);
        player.Transform.Position = away;
        crate.Transform.Position = away;

        // One frame inside and one outside make a complete visit. Without the second step the next
        // visit would not be a new entry.
        void Visit(GameObject who)
        {
            who.Transform.Position = Vector3.Zero;
            _fixture.Step();
            who.Transform.Position = away;
            _fixture.Step();
        }

        Visit(player);
        Visit(crate);
        Visit(player);
        Assert.Equal(2, entries);

        // The two player visits have been counted and the crate's has not. The checkpoint has no
        // once-only rule of its own, so disabling the collider is what ends the counting.
        checkpoint.DisableCollider();
        Visit(player);
        Assert.Equal(2, entries);
    }

    [Fact]
    public void SpaceStandsInForTheTouchAreaWhileHeld()
    {
        var input = _fixture.World.Input;
        var trail = new List<string>();
        var key = _fixture.World.CreateObject("Space").AddComponent<KeyTouch>();
        key.onKeyDown.AddListener(() => trail.Add("down"));
        key.onKeyUp.AddListener(() => trail.Add("up"));

        // Five frames of holding give a single "down": the event marks the change and is not
        // repeated while the key stays pressed.
        input.HoldKey(Key.Space);
        _fixture.Step(5);
        Assert.Equal(["down"], trail);
        input.ReleaseKey(Key.Space);
        _fixture.Step();
        Assert.Equal(["down", "up"], trail);

        input.HoldKey(Key.Space);
        _fixture.Step();
        // Deactivating the object while the key is held sends the missing "up" at once, with no
        // frame stepped, so listeners are not left with a touch that never ends.
        key.GameObject.SetActive(false);
        Assert.Equal(["down", "up", "down", "up"], trail);
    }

    /// <summary>
    /// Progress that the test moves by hand, so the label can be checked without playing a
    /// mini-game.
    /// </summary>
    private sealed class Steps : IMiniGameProgress
    {
        public int StepCount { get; set; } = 3;

        public int StepsDone { get; set; }
    }

    [Fact]
    public void TheCounterShowsWhatIsLeftAndPopsWhenItMoves()
    {
        var steps = new Steps();
        var text = _fixture.World.CreateUiObject("Counter").AddComponent<Vesta.Ui.Text>();
        _fixture.World.CreateObject("Progress").AddComponent<ProgressLabel>(p =>
        {
            p.progress = steps;
            p.label = text;
            // The label fills {0} with the steps left and {2} with the total: with one of three
            // done it reads "2 of 3 nails left".
            p.format = "{0} of {2} nails left";
        });
        _fixture.Step();
        Assert.Equal("3 of 3 nails left", text.Value);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);

        steps.StepsDone = 1;
        // Three frames after the change the text is new and the pop is still under way, so the
        // scale is above 1. The half second further down is enough for it to settle back to
        // exactly 1.
        _fixture.Step(3);
        Assert.Equal("2 of 3 nails left", text.Value);
        Assert.True(text.Transform.LocalScale.X > 1f);

        // With nothing left, the format gives way to "Done!" instead of showing "0 of 3".
        steps.StepsDone = 3;
        _fixture.RunFor(0.5);
        Assert.Equal("Done!", text.Value);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
    }
}
