/*
 * Checks what happens when timeline markers and their handlers fire. The first class loads whole
 * scenes and follows a signal from the playing timeline, or from a direct call on level.Signals,
 * to its effect on the choice, the rewind points, the sequencer and the active scene. The second
 * class tests SignalReceiverWithInt alone, with a small table of signals and integer values whose
 * listeners write to a list. In both, a scene or receiver is set up first, then time is run or a
 * handler called, and the recorded result is compared.
 */
using Vesta;
using Vesta.Timelines;
using Vintor.Core;
using Vintor.Level;
using Vintor.Screens;

namespace SecondChance.Tests.Level;

/// <summary>
/// These tests write static state, ConstantsManager and SaveData.Instance among it, so they share a
/// collection with the other classes that do and do not run beside them.
/// </summary>
[Collection(SystemStateCollection.Name)]
public sealed class TimelineSignalTests : IDisposable
{
    private const string CourtRoom = "court room final";

    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheChoiceMarkerPausesRecordsTheRewindPointAndOpensTheChoiceWithMusicOnlyWhenEffectsAreOn(bool effectsOn)
    {
        var level = _fixture.Load(CourtRoom);
        // Created after the scene has loaded but before the marker is reached, because the music
        // is decided when the choice opens.
        _fixture.World.CreateObject("Sound").AddComponent<SoundManager>(s => s.canPlaySFX = effectsOn);

        _fixture.RunUntil(() => level.ChoiceOpen, 5);

        Assert.Equal(PlayState.Paused, level.Player.State);
        var point = Assert.Single(_fixture.RewindPoints);
        // The rewind point holds the intro that was playing and sequence number 0, and its time
        // equals the time at which the player stands paused.
        Assert.Equal((level.Sequencer.cutScenes[0].cutScene[0], 0), (point.Asset, point.Sequence));
        Assert.Equal(level.Player.Time, point.Time);
        Assert.Equal(effectsOn, level.QuestionMusic.ActiveSelf);
        // The labels are sorted before the comparison, so the test holds whichever button gets
        // which answer.
        Assert.Equal(["Hide", "Run"], new[] { level.Label(level.FirstButton), level.Label(level.SecondButton) }.Order());
    }

    [Fact]
    public void AChoiceWithoutRewindLeavesTheEarlierRewindPoint()
    {
        _fixture.Sequences(CourtRoom, () =>
        {
            var second = LevelFixture.Sequence(1, "c", "d", LevelFixture.CompleteSignal);
            var intro = new TimelineAsset("ending", 1);
            // The marker lies at 1 s on a timeline 1 s long, so it also has to fire at the very
            // end.
            intro.Emit(1, LevelFixture.ChoiceWithoutRewindSignal);
            second.cutScene[0] = intro;
            return [LevelFixture.Sequence(0, "a", "b", LevelFixture.WinSignal), second];
        });
        var level = _fixture.Load(CourtRoom);
        _fixture.RunUntil(() => level.ChoiceOpen, 5);
        // Answer "a" of sequence 0 leads on to sequence 1, whose replaced intro opens the second
        // choice.
        level.Question.OnClickAnswer("a");
        _fixture.RunUntil(() => level.ChoiceOpen, 5, "The choice of the second sequence");

        Assert.Equal("ending", level.Player.Asset?.Name);
        Assert.Equal(PlayState.Paused, level.Player.State);
        // Still a single point, and it is that of sequence 0. Had the second choice recorded one,
        // the list would hold two or name "ending".
        Assert.Equal(("seq0 intro", 0), (Assert.Single(_fixture.RewindPoints).Asset.Name, _fixture.RewindPoints[0].Sequence));
    }

    [Fact]
    public void TheSequenceAndMiniGameHandlersMoveTheSequencerOn()
    {
        var level = _fixture.Load(CourtRoom);
        // The timeline goes on sequence 1 because LoadNextSequence makes that the current one
        // before LoadMiniGameTimeline looks for it.
        level.Sequencer.cutScenes[1].miniGameTimeline = new TimelineAsset("hammer", 4);

        level.Signals.LoadNextSequence();
        Assert.Equal((1, "seq1 intro"), (level.Sequencer.currentSequenceNumber, level.Player.Asset?.Name));
        level.Signals.LoadMiniGameTimeline();
        Assert.Equal("hammer", level.Player.Asset?.Name);

        // Set to None first, so the Hold found below must come from the handler.
        level.Player.WrapMode = TimelineWrapMode.None;
        level.Signals.ChangeTimelinePlayerToHold();
        level.Signals.OnPauseSignal();
        Assert.Equal((TimelineWrapMode.Hold, PlayState.Paused), (level.Player.WrapMode, level.Player.State));
    }

    [Fact]
    public void ThePirateStoryDetourReturnsToTheInteriorAtSequenceOneWithoutAStartReport()
    {
        _fixture.Sequences("Prison_Interior TORVIN", () =>
        {
            var sequences = LevelFixture.TwoSequences();
            // Marks the first sequence to give way to number 1 on the return from the detour. On
            // the first load the custom number does not match, so the interior starts normally.
            sequences[0].playNextSequenceOnSceneTransition = true;
            sequences[0].nextSequenceNumber = 1;
            return sequences;
        });
        _fixture.Catalogue.CurrentLevel = 7;
        SaveData.Instance.Level = 7;
        var interior = _fixture.Load("Prison_Interior TORVIN");
        // The first visit reports step 1 of level 7. The same list is compared again at the end,
        // where a second entry would mean the return was reported as a new start.
        Assert.Equal(["LevelProgression:Level_7:Step_1"], _fixture.Analytics.DesignEvents);

        interior.Signals.OnPirateStoryStart();
        // The scene changes during the next frame, so the test steps once and then reads
        // _fixture.Level again, since the earlier variable belongs to the scene that was left.
        _fixture.Game.Host.Step();
        var pirate = _fixture.Level;
        Assert.Equal("Pirate-Story", _fixture.World.Scenes.ActiveScene.Name);

        pirate.Signals.OnPirateStoryEnd();
        _fixture.Game.Host.Step();
        var back = _fixture.Level;

        Assert.Equal("Prison_Interior TORVIN", _fixture.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, back.Sequencer.currentSequenceNumber);
        Assert.Equal("seq1 intro", back.Player.Asset?.Name);
        // Both static values are back to rest after the return: the custom number is used up and
        // start reports are on again for later levels.
        Assert.Equal((0, true), (ConstantsManager.CustomSequenceNumber, ConstantsManager.sendStartAnalytics));
        Assert.Equal(["LevelProgression:Level_7:Step_1"], _fixture.Analytics.DesignEvents);
    }
}

[Collection(SystemStateCollection.Name)]
public sealed class IntegerSignalTests : IDisposable
{
    private static readonly Signal MiniGame = new("Mini-game");
    private static readonly Signal Other = new("Other");

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Value 3 occurs twice in the first entry, where only the first pair fires, and once in the
    /// third entry, which gives "first:3" and "second:3". Value 1 occurs in the first entry alone,
    /// and 7 in none, so nothing fires.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "first:3", "second:3" })]
    [InlineData(1, new[] { "first:1" })]
    [InlineData(7, new string[0])]
    public void AnIntegerMarkerReachesTheFirstPairForItsValueInEveryEntryForItsAsset(int value, string[] expected)
    {
        var fired = new List<string>();
        var receiver = BuildReceiver(fired);

        receiver.OnNotify(null!, new SignalEmitterWithInt { Signal = MiniGame, parameter = value, Time = 1 });

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void AssetsAreMatchedByIdentityAndAMarkerWithoutAParameterIsIgnored()
    {
        var fired = new List<string>();
        var receiver = BuildReceiver(fired);

        // Of these three markers only the first is delivered. The second carries no integer, and
        // the third has a new Signal that shares the name of MiniGame but is another object.
        receiver.OnNotify(null!, new SignalEmitterWithInt { Signal = Other, parameter = 3 });
        receiver.OnNotify(null!, new SignalEmitter { Signal = MiniGame });
        receiver.OnNotify(null!, new SignalEmitterWithInt { Signal = new Signal(MiniGame.Name), parameter = 3 });

        Assert.Equal(["other:3"], fired);
    }

    [Fact]
    public void AMarkerOnAPlayingTimelineIsRoutedWithItsValue()
    {
        var fired = new List<string>();
        var receiver = BuildReceiver(fired);
        // The player is added to the receiver's own object, which is how the marker finds its way
        // to the receiver here.
        var player = receiver.GameObject.AddComponent<TimelinePlayer>();
        var asset = new TimelineAsset("mini-games", 2);
        asset.AddMarker(new SignalEmitterWithInt { Signal = MiniGame, parameter = 1, Time = 1 });
        player.Asset = asset;
        player.Play();

        // Stops between the marker at 1 s and the end at 2 s, so the marker is passed once.
        _game.Host.RunFor(1.5);

        Assert.Equal(["first:1"], fired);
    }

    private SignalReceiverWithInt BuildReceiver(List<string> fired)
    {
        // Builds a pair whose listener writes its name and the value it received, so a wrongly
        // passed value shows up as well as a wrong pair.
        SignalReceiverWithInt.SignalAssetEventPair.ParameterEventPair Pair(int parameter, string name)
        {
            var pair = new SignalReceiverWithInt.SignalAssetEventPair.ParameterEventPair { parameter = parameter };
            pair.events.AddListener(v => fired.Add($"{name}:{v}"));
            return pair;
        }
        // The table repeats itself on purpose: MiniGame has two entries, and the first of them has
        // two pairs for value 3.
        return _game.World.CreateObject("receiver").AddComponent<SignalReceiverWithInt>(r => r.signalAssetEventPairs =
        [
            new() { signalAsset = MiniGame, parameterEventPairs = [Pair(1, "first"), Pair(3, "first"), Pair(3, "first again")] },
            new() { signalAsset = Other, parameterEventPairs = [Pair(3, "other")] },
            new() { signalAsset = MiniGame, parameterEventPairs = [Pair(3, "second")] },
        ]);
    }
}
