/*
 * Checks the book mini-game, in which swipes play a timeline from one checkpoint to the next. The
 * constructor gives the book a player, two arrows and three checkpoints, and runs a frame so that
 * the book is waiting for its first swipe. Tests then swipe or press arrow keys, run time, and
 * read the player's time and state, the visible arrow and the list of events heard.
 */
using System.Numerics;
using Vesta;
using Vesta.Input;
using Vesta.Timelines;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

[Collection(SystemStateCollection.Name)]
public sealed class BookFlippingTests : IDisposable
{
    /// <summary>
    /// The two indices follow the order in which the arrows are created and handed to
    /// instructionsPanel.
    /// </summary>
    private const int LeftArrow = 0;
    private const int RightArrow = 1;

    private readonly MiniGameFixture _fixture = new();
    private readonly TimelinePlayer _player;
    private readonly BookFlippingMinigame _book;
    private readonly GameObject[] _arrows;
    private readonly List<string> _heard = new();

    public BookFlippingTests()
    {
        var world = _fixture.World;
        _player = world.CreateObject("Book director").AddComponent<TimelinePlayer>(p =>
        {
            p.Asset = new TimelineAsset("pages", 10);
            // The player would start by itself, so finding it paused in the first test shows that
            // the book holds it.
            p.PlayOnAwake = true;
        });
        _arrows = new[] { "Swipe left", "Swipe right" }.Select(name =>
        {
            var arrow = world.CreateUiObject(name);
            arrow.SetActive(false);
            return arrow;
        }).ToArray();
        _book = world.CreateObject("Book").AddComponent<BookFlippingMinigame>(b =>
        {
            b.timelinePlayer = _player;
            b.instructionsPanel = _arrows.Select(a => (Transform?)a.Transform).ToArray();
            // Each entry gives the time to play to and the direction of the swipe that starts the
            // move: right to 1 s, left to 2 s, right to 3 s. The timeline is 10 s long, so a stop
            // at these times is the book's doing.
            b.timeStampsForTimeline =
            [
                new() { time = 1.0, swipeLeft = false },
                new() { time = 2.0, swipeLeft = true },
                new() { time = 3.0, swipeLeft = false },
            ];
        });
        _book.onMiniGameCompleted.AddListener(() => _heard.Add("completed"));
        _book.onWrongSwipe.AddListener(() => _heard.Add("wrong"));
        _fixture.Step();
    }

    public void Dispose() => _fixture.Dispose();

    private InputSystem Input => _fixture.World.Input;

    private void Swipe(float dx)
    {
        var start = new Vector2(540f, 900f);
        Input.PressAt(start);
        // The 40 pixels of upward or downward drift show that a swipe need not be perfectly level.
        Input.MoveTo(start + new Vector2(dx, 40f));
        Input.Release();
        _fixture.Step(3);
    }

    private bool Shows(int arrow) => _arrows[arrow].ActiveSelf && !_arrows[1 - arrow].ActiveSelf;

    [Fact]
    public void EachRightSwipePlaysToTheNextCheckpointAndTheLastCompletesWhileThePageStillTurns()
    {
        Assert.Equal(PlayState.Paused, _player.State);
        Assert.True(Shows(RightArrow));

        Swipe(200f);
        Assert.False(_arrows[RightArrow].ActiveSelf);
        // A page takes 1 s, so 1.2 s would overshoot if the book did not stop the player at
        // exactly 1.0.
        _fixture.RunFor(1.2);
        Assert.Equal((1.0, PlayState.Paused), (_player.Time, _player.State));
        Assert.True(Shows(LeftArrow));

        Swipe(-200f);
        _fixture.RunFor(1.2);
        Assert.Equal(2.0, _player.Time);
        // One pixel to the right is enough for a swipe. Completion is heard at once, while the
        // player still has a second to go to the last checkpoint.
        Swipe(1f);
        Assert.Equal(["completed"], _heard);
        Assert.Equal(PlayState.Playing, _player.State);

        _fixture.RunFor(1.2);
        Assert.Equal((3.0, PlayState.Paused), (_player.Time, _player.State));
        Assert.False(_arrows[LeftArrow].ActiveSelf || _arrows[RightArrow].ActiveSelf);
        Assert.Equal((3, 3), (_book.StepsDone, _book.StepCount));
    }

    [Fact]
    public void SwipesDuringAPageTurnAndTooShortSwipesAreLost()
    {
        Swipe(200f);
        // This is the right direction for the second checkpoint, but the page is still turning, so
        // it is dropped and not kept for later. The later swipe of 0.4 pixels is too short.
        // Neither counts as wrong.
        Swipe(-200f);
        _fixture.RunFor(1.2);
        Swipe(-0.4f);

        Assert.Equal((1, 1.0), (_book.currentIndex, _player.Time));
        Assert.Empty(_heard);
    }

    [Fact]
    public void AWrongWaySwipeOnlyShakesTheArrowWhichSettlesWhereItStood()
    {
        var arrow = _arrows[RightArrow].RectTransform!;
        var rest = arrow.AnchoredPosition;

        Swipe(-200f);
        _fixture.Step(2);
        Assert.NotEqual(rest, arrow.AnchoredPosition);
        // The second wrong swipe arrives while the arrow is still away from its place. It must
        // settle at the original position, not at the one it had when this shake began.
        Swipe(-200f);
        _fixture.RunFor(1);

        Assert.Equal(rest, arrow.AnchoredPosition);
        Assert.Equal(["wrong", "wrong"], _heard);
        Assert.Equal((0, PlayState.Paused), (_book.currentIndex, _player.State));
        Assert.True(Shows(RightArrow));
    }

    [Fact]
    public void TheArrowKeysSwipeAndACheckpointBehindTheTimelineIsJumpedToAtOnce()
    {
        // The second checkpoint now lies at 0.5 s, behind the 1.0 s reached first. Playing forward
        // could never get there, so a single frame has to be enough to jump back.
        _book.timeStampsForTimeline[1].time = 0.5;
        Input.PressKey(Key.Right);
        _fixture.RunFor(1.2);
        Assert.Equal(1.0, _player.Time);

        Input.PressKey(Key.Left);
        _fixture.Step();

        Assert.Equal((0.5, PlayState.Paused), (_player.Time, _player.State));
        Assert.True(Shows(RightArrow));
    }
}
