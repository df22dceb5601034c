/*
 * Checks the hammer mini-game, in which holding a touch makes a hammer drive in three nails one
 * after another. The constructor sets up the nails, their strike points and the game, and records
 * swings and completion in one list, so that their order can be compared. Tests press and release
 * through OnPointerDown and OnPointerUp, run time, and then look at the nails, the hammer's pose
 * and the list.
 */
using System.Numerics;
using Vesta;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

[Collection(SystemStateCollection.Name)]
public sealed class HammerTests : IDisposable
{
    private static readonly Vector3 Strike = new(0f, 0f, -80f);

    private readonly MiniGameFixture _fixture = new();
    private readonly HammerControl _hammer;
    private readonly HammerMiniGame _game;
    private readonly List<string> _heard = new();

    public HammerTests()
    {
        var world = _fixture.World;
        var nails = new List<Nails>();
        for (var i = 0; i < 3; i++)
        {
            var nail = world.CreateObject("Nail " + i);
            // The nails stand side by side at height 0 with their strike points 0.5 above, so a
            // nail's height alone tells whether it was driven in.
            nail.Transform.Position = new Vector3(i, 0f, 0f);
            var point = world.CreateObject("Strike point " + i);
            point.Transform.Position = new Vector3(i, 0.5f, 0f);
            nails.Add(new Nails { nailTransform = nail.Transform, hammerDestinationPoint = point.Transform });
        }
        _hammer = world.CreateObject("Hammer").AddComponent<HammerControl>(h =>
        {
            h.nails = nails;
            h.strikeEulerAngles = Strike;
        });
        // The index is read when the event fires, so the list shows which nail a swing was meant
        // for. A swing is not a driven nail: one nail can be swung at twice.
        _hammer.onNailHit.AddListener(() => _heard.Add("swing " + _hammer.currentNailIndex));
        _game = world.CreateObject("Hammer game").AddComponent<HammerMiniGame>(g => g.hammerControl = _hammer);
        _game.onMiniGameCompleted.AddListener(() => _heard.Add("completed"));
    }

    public void Dispose() => _fixture.Dispose();

    private float NailY(int i) => _hammer.nails[i].nailTransform!.Position.Y;

    [Fact]
    public void AHeldTouchDrivesEveryNailInOnceInOrderAndCompletesOnce()
    {
        _game.StartMiniGame();
        // The second start must change nothing; Step_1 is expected once at the end.
        _game.StartMiniGame();
        _hammer.OnPointerDown();

        _fixture.RunUntil(() => _hammer.nails[0].isHit, what: "the first strike");
        Assert.InRange(_fixture.World.Time.Elapsed, 0.7, 0.8);
        Assert.False(_hammer.nails[1].isHit);

        _fixture.RunUntil(() => _game.isMiniGameCompleted, what: "the last strike");
        // Running on for a second with the touch still held would bring out a repeated swing or a
        // second completion.
        _fixture.RunFor(1);

        Assert.Equal(["swing 0", "swing 1", "swing 2", "completed"], _heard);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(-_hammer.yOffset, NailY(i), 4));
        Assert.Equal(Vector3.Zero, _hammer.Transform.EulerAngles);
        Assert.Equal(["Step_1", "Step_2"], _fixture.Steps);
    }

    [Fact]
    public void ATouchAgainDuringTheDownSwingSwingsAgainButStrikesTheNailOnce()
    {
        _game.StartMiniGame();
        _hammer.OnPointerDown();
        _fixture.RunUntil(() => _heard.Count == 1);
        // Three frames into the swing the nail has not been struck, which is when letting go and
        // touching again starts another swing at it.
        _fixture.Step(3);
        _hammer.OnPointerUp();
        _hammer.OnPointerDown();
        _fixture.Step();
        Assert.Equal(["swing 0", "swing 0"], _heard);
        // Let go before time runs on, so the hammer does not carry on to the second nail.
        _hammer.OnPointerUp();

        _fixture.RunFor(1);

        Assert.True(_hammer.nails[0].isHit);
        // Two strikes would have pushed the nail down by yOffset twice. The index has moved on by
        // one as well, and the second nail is untouched.
        Assert.Equal(-_hammer.yOffset, NailY(0), 4);
        Assert.Equal(1, _hammer.currentNailIndex);
        Assert.Equal(0f, NailY(1));
    }

    [Fact]
    public void AReleaseDuringTheSwingStillStrikesAndTheHammerWaitsForTheNextHold()
    {
        _game.StartMiniGame();
        _hammer.OnPointerDown();
        _fixture.RunUntil(() => _heard.Count == 1);
        // The release comes after the swing has begun, so the strike is still carried out.
        _hammer.OnPointerUp();

        _fixture.RunFor(1);

        Assert.True(_hammer.nails[0].isHit);
        // The hammer rests at the strike point of the first nail and does not move to the second
        // one until it is held again.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), _hammer.Transform.Position);
        Assert.False(_hammer.isAlreadyInProgress);
        Assert.Equal((1, 3), (_hammer.StepsDone, _hammer.StepCount));
    }
}
