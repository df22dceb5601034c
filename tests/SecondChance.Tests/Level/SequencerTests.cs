/*
 * Checks which timeline a CutScenesManager puts on the player: after an answer, on entering a
 * scene, from a start time and when the level opens with a mini-game. The tests that use Load
 * follow one path: change the fixture or static state, load the scene, then read the sequencer and
 * player of the returned level. The order matters, because the choice of sequencer and first
 * timeline is made while the scene loads. Two tests build their objects by hand instead, to reach
 * the mini-game opening and the separate TimelineLoader. The probe at the end counts mini-game
 * starts.
 */
using Vesta;
using Vesta.Timelines;
using Vintor.Level;

namespace SecondChance.Tests.Level;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That is needed here
/// because ConstantsManager.CustomSequenceNumber is static and would leak between tests running at
/// the same time.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class SequencerTests : IDisposable
{
    private const string CourtRoom = "court room final";

    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Changes the sequence it is given and returns the same object, so the call can stand inside a
    /// collection expression.
    /// </summary>
    private static CutScenes WithMiniGame(CutScenes sequence)
    {
        sequence.hasMiniGame = true;
        sequence.miniGameTimeline = new TimelineAsset("mini-game", 5);
        return sequence;
    }

    /// <summary>
    /// In each row, element is the index in cutScene of the timeline expected after the answer, and
    /// -1 stands for the mini-game timeline. A correct answer plays element 1 and moves the number
    /// from 0 to 1, but with a mini-game it plays that timeline and the number stays 0. A wrong
    /// answer plays element 2 and leaves the number at 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1, 1)]
    [InlineData(true, true, -1, 0)]
    [InlineData(false, false, 2, 0)]
    [InlineData(true, false, 2, 0)]
    public void AnAnswerPlaysItsContinuationAndOnlyACorrectOneWithoutAMiniGameMovesTheSequenceOn(bool hasMiniGame, bool correct, int element, int numberAfter)
    {
        _fixture.Sequences(CourtRoom, () => [WithMiniGameIf(hasMiniGame, LevelFixture.Sequence(0, "a", "b", LevelFixture.WinSignal)), LevelFixture.Sequence(1, "c", "d", LevelFixture.CompleteSignal)]);
        var level = _fixture.Load(CourtRoom);
        var sequence = level.Sequencer.cutScenes[0];
        // The intro gets half a second of play first, so the time of 0 checked below has to come
        // from the switch of timeline.
        _fixture.RunFor(0.5);

        if (correct) level.Sequencer.OnCorrectAnswer();
        else level.Sequencer.OnWrongAnswer();

        var expected = element < 0 ? sequence.miniGameTimeline : sequence.cutScene[element];
        Assert.Same(expected, level.Player.Asset);
        // No frame runs between the answer and this check, so the time can be compared with
        // exactly 0.
        Assert.Equal((0d, PlayState.Playing), (level.Player.Time, level.Player.State));
        Assert.Equal(numberAfter, level.Sequencer.currentSequenceNumber);
    }

    private static CutScenes WithMiniGameIf(bool hasMiniGame, CutScenes sequence) => hasMiniGame ? WithMiniGame(sequence) : sequence;

    /// <summary>
    /// The first sequence is marked to jump to number 1. Custom number 1 matches, so the scene
    /// starts at sequence 1 and the number is used up, back to 0. Custom number 2 does not match,
    /// so the scene starts at 0 and the 2 is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 2)]
    public void ASceneEnteredWithACustomSequenceNumberJumpsToTheMarkedSequenceOnlyWhenTheNumbersMatch(int custom, int startsAt, int customAfter)
    {
        _fixture.Sequences(CourtRoom, () =>
        {
            var first = LevelFixture.Sequence(0, "a", "b", LevelFixture.WinSignal);
            first.playNextSequenceOnSceneTransition = true;
            first.nextSequenceNumber = 1;
            return [first, LevelFixture.Sequence(1, "c", "d", LevelFixture.CompleteSignal)];
        });
        // Has to be set before Load, which is when the number is compared and, on a match,
        // cleared.
        ConstantsManager.CustomSequenceNumber = custom;

        var level = _fixture.Load(CourtRoom);

        Assert.Equal(startsAt, level.Sequencer.currentSequenceNumber);
        Assert.Same(level.Sequencer.cutScenes[startsAt].cutScene[0], level.Player.Asset);
        Assert.Equal(customAfter, ConstantsManager.CustomSequenceNumber);
    }

    [Fact]
    public void AnIntroWithAStartTimeStartsThereAndFiresAMarkerPlacedAtThatTime()
    {
        _fixture.Sequences(CourtRoom, () =>
        {
            var sequence = LevelFixture.Sequence(0, "a", "b", LevelFixture.CompleteSignal);
            var intro = new TimelineAsset("long intro", 20);
            // The marker sits exactly on the start time, the edge case here: a player that fired
            // only markers strictly after its starting point would miss it.
            intro.Emit(12.5, LevelFixture.ChoiceSignal);
            sequence.cutScene[0] = intro;
            sequence.playFromTime = true;
            sequence.timeToStartInSeconds = 12.5;
            return [sequence];
        });

        // The first frame starts the intro at 12.5 s and plays one frame of it, across the marker placed there.
        var level = _fixture.Load(CourtRoom);

        Assert.True(level.ChoiceOpen);
        // The upper bound is 12.5 s plus one frame at 60 per second, about 12.5167 s, with a small
        // allowance for rounding.
        Assert.InRange(_fixture.RewindPoints.Single().Time, 12.5, 12.5 + 1.0 / 60 + 1e-6);
    }

    [Fact]
    public void TheLastRowForTheLevelChoosesTheSequencerAndTheOthersStayInactive()
    {
        var world = _fixture.World;
        var (earlier, later, other) = world.Build(() =>
        {
            CutScenesManager Sequencer(string name)
            {
                var obj = world.CreateObject(name);
                // The objects start inactive, so an active one at the end was switched on by the
                // level manager's choice.
                obj.SetActive(false);
                return obj.AddComponent<CutScenesManager>();
            }
            var a = Sequencer("earlier");
            var b = Sequencer("later");
            var c = Sequencer("other");
            // Two rows name level 1, with the row of level 2 between them. The expected winner is
            // the third row, so the search must neither stop at the first match nor just take the
            // second row.
            world.CreateObject("Level manager").AddComponent<LevelManager>(m => m.levelsList =
            [
                new LevelMeta { associatedLevel = 1, cutSceneManager = a },
                new LevelMeta { associatedLevel = 2, cutSceneManager = c },
                new LevelMeta { associatedLevel = 1, cutSceneManager = b },
            ]);
            return (a, b, c);
        });

        Assert.Equal((false, true, false), (earlier.GameObject.ActiveSelf, later.GameObject.ActiveSelf, other.GameObject.ActiveSelf));
    }

    [Fact]
    public void ASceneWithoutARowForTheLevelPlaysItsFirstRowWithAWarning()
    {
        // No row exists for level 7, which makes the scene fall back to its first row, the one for
        // level 1 named in the warning.
        _fixture.Catalogue.CurrentLevel = 7;
        var level = _fixture.Load(CourtRoom);

        Assert.True(level.Sequencer.GameObject.ActiveSelf);
        Assert.NotNull(level.Player.Asset);
        Assert.True(_fixture.Game.Logged("has no sequencer for level 7; it plays the one of level 1"));
    }

    [Fact]
    public void ALevelThatOpensWithAMiniGameStartsItOnceAndSwitchesNoTimeline()
    {
        var world = _fixture.World;
        var miniGame = world.CreateObject("mini-game");
        miniGame.SetActive(false);
        var probe = miniGame.AddComponent<MiniGameProbe>();
        var player = world.CreateObject("director").AddComponent<TimelinePlayer>();
        var sequencerObject = world.CreateObject("sequencer");
        // Kept inactive while its fields are filled in, so that nothing starts before the player,
        // sequences and mini-game are all set.
        sequencerObject.SetActive(false);
        var sequencer = sequencerObject.AddComponent<CutScenesManager>(c =>
        {
            c.timelinePlayer = player;
            c.cutScenes = LevelFixture.TwoSequences();
            c.startWithMiniGame = true;
            c._startingMiniGame = probe;
        });
        sequencerObject.SetActive(true);
        _fixture.Game.Host.Step();

        // The flag is cleared by the start. That is why the StartSequence call below goes on to
        // the first intro and leaves the probe's count at 1.
        Assert.Equal((1, true, false), (probe.Starts, miniGame.ActiveSelf, sequencer.startWithMiniGame));
        Assert.Null(player.Asset);

        sequencer.StartSequence();
        Assert.Equal(1, probe.Starts);
        Assert.Same(sequencer.cutScenes[0].cutScene[0], player.Asset);
    }

    [Fact]
    public void TheTimelineLoaderPlaysItsListOnceThroughAndNothingAfterTheLast()
    {
        var world = _fixture.World;
        var player = world.CreateObject("director").AddComponent<TimelinePlayer>();
        TimelineAsset[] list = [new("one", 1), new("two", 1)];
        var loader = world.CreateObject("loader").AddComponent<TimelineLoader>(l =>
        {
            l.director = player;
            l.timeLines = list;
            l.newTimeLine = new TimelineAsset("chosen", 1);
        });

        var played = new List<TimelineAsset?>();
        // Four calls for a list of two: the first two play the items and bring currentIndex to 2,
        // and the last two find nothing left and leave the second item on the player.
        for (var i = 0; i < 4; i++)
        {
            loader.PlayNextTimeline();
            played.Add(player.Asset);
        }
        // Plays newTimeLine, which is not in the list, and leaves currentIndex at 2.
        loader.LoadTimeLine();

        Assert.Equal([list[0], list[1], list[1], list[1]], played);
        Assert.Equal((2, "chosen"), (loader.currentIndex, player.Asset?.Name));
    }
}

public sealed class MiniGameProbe : Behaviour, IMiniGame
{
    public int Starts { get; private set; }

    /// <summary>
    /// Counting the calls, rather than setting a flag, lets the test tell one start from two.
    /// </summary>
    public void StartMiniGame() => Starts++;
}
