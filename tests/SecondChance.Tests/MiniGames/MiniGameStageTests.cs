/*
 * Plays the hammer, form, screwdriver, ball, book and walk stages from start to finish with
 * simulated touches and keys. Each test calls a stage's Build, which returns a kit of the objects
 * to watch, then Start, which activates the mini-game and returns a function that reads its
 * completion count. Input is set on the world's InputSystem and takes effect as the host steps
 * frames, so the tests alternate between input and running time. They end by checking the
 * completion together with what the player would see or hear, such as the counter text, a sound or
 * a final position.
 */
using System.Numerics;
using SecondChance.MiniGameStages;
using Vesta;
using Vesta.Input;
using Vesta.Ui;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

/// <summary>Each mini-game's stage, built from the content's kit, played to its end through its touch area and keys.</summary>
[Collection(SystemStateCollection.Name)]
public sealed class MiniGameStageTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    private InputSystem Input => World.Input;

    /// <summary>Activates and starts the mini-game as the level flow does; the result counts its completions.</summary>
    private Func<int> Start(MiniGameBase miniGame)
    {
        // The local is captured by both the listener and the returned function, so a caller reads
        // the current count at each call and not the value at the time of starting.
        var count = 0;
        miniGame.onMiniGameCompleted.AddListener(() => count++);
        miniGame.GameObject.SetActive(true);
        miniGame.StartMiniGame();
        _game.Host.Step();
        return () => count;
    }

    private string Counter(GameObject root) => root.GetComponentInChildren<ProgressLabel>()!.label!.Value;

    /// <summary>
    /// The sound is looked up by its object's name under the stage root, so renaming that object in
    /// the stage makes the test fail with a null reference.
    /// </summary>
    private bool Playing(GameObject root, string sound) => root.Transform.Find(sound)!.GetComponent<Vesta.Audio.AudioSource>()!.IsPlaying;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHammerDrivesEveryNailWhileTheScreenOrSpaceIsHeld(bool withSpace)
    {
        var (_, kit) = HammerStage.Build(World);
        var completions = Start(kit.MiniGame);
        Assert.True(kit.Hint.ActiveSelf);
        Assert.Equal("Nails left: 4", Counter(kit.Root));

        // Touch and Space are held down and not released, and the same checks follow, so either
        // input alone must carry the game through all four nails.
        if (withSpace) Input.HoldKey(Key.Space);
        else Input.PressAt(Stages.Middle);
        // The hint is checked after the first knock because it is still showing before the hold
        // has taken effect.
        _game.Host.RunUntil(() => Playing(kit.Root, "Hammer knock"), 2, "the first knock");
        Assert.False(kit.Hint.ActiveSelf);
        _game.Host.RunUntil(() => completions() > 0, 10, "the last nail");

        Assert.All(kit.Hammer.nails, n => Assert.True(n.isHit));
        Assert.True(Playing(kit.Root, "Done chime"));
        // The completion can be heard before the label has refreshed; one more frame lets the
        // counter catch up with the last nail.
        _game.Host.Step();
        Assert.Equal("Done!", Counter(kit.Root));
    }

    [Fact]
    public void TheFormIsFilledByTappingOrPressingOneAnswerPerQuestion()
    {
        var (_, kit) = FormStage.Build(World);
        var completions = Start(kit.MiniGame);
        _game.Host.RunFor(0.6);

        // Answers lie in one flat list, four to a question. Index 1 is the second answer to the
        // first question and index 4 the first answer to the second.
        foreach (var answer in new[] { 1, 4 })
        {
            Input.TapCentreOf(kit.Answers[answer].GameObject);
            _game.Host.Step(2);
            Assert.True(Playing(kit.Root, "Pen tick"));
        }
        // The third question is answered by key: 4 picks its fourth answer, index 8 + 3 = 11, and
        // the tick image must end up as a child of that answer.
        Input.PressKey(Key.Alpha4);
        _game.Host.RunFor(0.4);

        Assert.Same(kit.Answers[11].Transform, kit.MiniGame.thirdQuestionTickImage!.Transform.Parent);
        Assert.Equal(1, completions());
        Assert.Equal("Done!", Counter(kit.Root));
    }

    [Fact]
    public void TheScrewdriverOpensEveryScrewAndTheScrewsFallToTheGround()
    {
        var (stage, kit) = ScrewdriverStage.Build(World);
        var completions = Start(kit.MiniGame);

        Input.HoldKey(Key.Space);
        // A live camera other than the main view shows that a close-up took over; the check after
        // the last screw expects the main view back.
        _game.Host.RunUntil(() => stage.Brain.LiveCamera != stage.MainView, 2, "the first close-up");
        _game.Host.RunUntil(() => completions() > 0, 20, "the last screw");
        // The completion can arrive while the last screw is still in the air, so time is allowed
        // for the fall and for the camera's return. Lying more than 0.5 below the root's height
        // counts as fallen.
        _game.Host.RunFor(1.5);

        Assert.Same(stage.MainView, stage.Brain.LiveCamera);
        Assert.All(kit.Screwdriver.screwsToOpen, s => Assert.True(s.screwTransform!.Position.Y < kit.Root.Transform.Position.Y - 0.5f, $"{s.screwTransform.Name} is still up at {s.screwTransform.Position}"));
        Assert.Equal("Done!", Counter(kit.Root));
    }

    [Fact]
    public void TheBallIsAimedByDraggingAndFliesIntoTheHoopOnRelease()
    {
        var (_, kit) = BallStage.Build(World);
        var completions = Start(kit.MiniGame);
        var at = Stages.Middle;
        Input.PressAt(at);
        // The finger moves 12 units left per frame until the arc finds the hoop. The cap of 45
        // frames, 540 units in all, keeps a broken aim from looping forever and lets the assertion
        // below report it.
        for (var i = 0; i < 45 && !kit.Arc.targetFound; i++)
        {
            at -= new Vector2(12f, 0f);
            Input.MoveTo(at);
            _game.Host.Step();
        }
        _game.Host.Step();
        Assert.False(kit.Hint.ActiveSelf);
        Assert.True(kit.Arc.targetFound);

        // The target must be found before the finger lifts, as the release is what throws the
        // ball. The 1.2 seconds cover the flight.
        Input.Release();
        _game.Host.RunFor(1.2);

        Assert.Equal(1, completions());
        Assert.True(Vector3.Distance(kit.Ball.Position, kit.Hoop.Position) < 0.5f);
    }

    [Fact]
    public void TheBookTurnsAPagePerRightSwipeAndShakesOffWrongOnes()
    {
        var (_, kit) = BookStage.Build(World);
        var completions = Start(kit.MiniGame);
        Assert.True(kit.LeftArrow.ActiveSelf);

        // The left arrow is showing, so a right swipe is wrong at this point: it plays its sound
        // and must not use up one of the swipes that follow.
        Input.PressKey(Key.Right);
        _game.Host.Step(3);
        Assert.True(Playing(kit.Root, "Wrong way"));
        // The right order comes from the stage's own list, where true means left. A second after
        // each swipe lets the page turn finish before the next one.
        foreach (var left in BookStage.Swipes)
        {
            Input.PressKey(left ? Key.Left : Key.Right);
            _game.Host.RunFor(1.0);
        }

        Assert.Equal(1, completions());
        // The pages' time must stand at the very end, which shows that the swipes together played
        // the whole turn.
        Assert.Equal(kit.Pages.Duration, kit.Pages.Time, 6);
        Assert.Equal("Done!", Counter(kit.Root));
    }

    [Fact]
    public void TheWalkGoesOnOnlyWhileHeldAndEachCheckpointFiresOnceUntilTheLastCompletes()
    {
        var (_, kit) = WalkStage.Build(World);
        var completions = Start(kit.MiniGame);
        var reached = new List<int>();
        for (var i = 0; i < kit.Checkpoints.Count; i++)
        {
            // A for loop shares one variable among its closures, so without this copy the
            // listeners would all record the value left when the loop ended.
            var number = i;
            kit.Checkpoints[i].onCheckPointReachedEvent.AddListener(() => reached.Add(number));
        }

        Input.HoldKey(Key.Space);
        _game.Host.RunFor(1.5);
        Input.ReleaseKey(Key.Space);
        // The release is handled in a frame, so the resting position is read after one step and
        // then compared a full second later.
        _game.Host.Step();
        var stopped = kit.Walker.Transform.Position;
        _game.Host.RunFor(1);
        Assert.Equal(stopped, kit.Walker.Transform.Position);
        Assert.Equal([0], reached);

        // The walk resumes by touch after being held by Space, so both inputs drive the same
        // walker. The first checkpoint must not be reported again.
        Input.PressAt(Stages.Middle);
        _game.Host.RunUntil(() => completions() > 0, 10, "the last checkpoint");
        // The touch is still down during this extra second, so a repeated completion or a step
        // beyond the path's last point would show up below.
        _game.Host.RunFor(1);

        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(1, completions());
        Assert.Equal(WalkStage.Path[^1], kit.Walker.Transform.Position);
        Assert.Equal("Done!", Counter(kit.Root));
    }
}
