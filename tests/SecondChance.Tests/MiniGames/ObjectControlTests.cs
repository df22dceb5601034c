/*
 * Pins down the timing of a hold-to-move control: when a touch starts the glide, when arrival is
 * reported, and what a release or a reset leaves behind. GlideProbe supplies the hooks
 * ObjectControl calls, moving to one target in half a second and listing where it arrived. The
 * tests call the pointer methods directly and then count frames, 30 of which make up a full glide.
 */
using System.Numerics;
using Vesta;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

/// <summary>A hold-to-move control with one target that records its arrivals and can be told to start over.</summary>
public sealed class GlideProbe : ObjectControl
{
    public Transform? target;
    /// <summary>
    /// Kept so that a release can stop the running glide; StopMoving passes it by reference so that
    /// it is cleared as well.
    /// </summary>
    public Vesta.Routines.RoutineHandle? glide;

    public List<Vector3> Arrivals { get; } = new();

    /// <summary>
    /// Opens the inherited reset to the tests, which use it as a game would when it moves on to the
    /// next target.
    /// </summary>
    public void Reset() => ResetVariables();

    protected override void OnReachDestination() => Arrivals.Add(Transform.Position);

    protected override void StartMoving() => glide = StartRoutine(MoveObjectRoutine(target!, 0.5f));

    protected override void StopMoving() => StopAndClearRoutine(ref glide);
}

[Collection(SystemStateCollection.Name)]
public sealed class ObjectControlTests : IDisposable
{
    private static readonly Vector3 Goal = new(3f, 0f, 0f);

    private readonly MiniGameFixture _fixture = new();
    private readonly GlideProbe _control;
    private readonly GameObject _hint;

    public ObjectControlTests()
    {
        var world = _fixture.World;
        _hint = world.CreateObject("Hint");
        var target = world.CreateObject("Target");
        target.Transform.Position = Goal;
        // The mover keeps its default place at the origin, so a full glide covers 3 units along x.
        _control = world.CreateObject("Mover").AddComponent<GlideProbe>(c =>
        {
            c.target = target.Transform;
            c.tutorialImage = _hint;
        });
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void AHeldTouchGlidesOntoTheTargetInTheDurationAndArrivesTheFrameAfter()
    {
        _control.OnPointerDown();
        // A touch takes effect in the next frame: the hint is still visible right after the call
        // and gone one step later.
        Assert.True(_hint.ActiveSelf);
        _fixture.Step();
        Assert.False(_hint.ActiveSelf);
        Assert.True(_control.isAlreadyInProgress);

        // One step has passed already, so this makes 15 of 30 frames, half of the way: x = 1.5.
        _fixture.Step(14);
        Assert.Equal(Goal.X * 15f / 30f, _control.Transform.Position.X, 2);

        _fixture.RunUntil(() => _control.Transform.Position == Goal, what: "the glide landing");
        // Landing and arrival are separate frames. On landing the position equals the goal exactly
        // but nothing is reported yet; code that reacts to arrival must allow for that one frame.
        Assert.Empty(_control.Arrivals);
        _fixture.Step();
        Assert.Equal([Goal], _control.Arrivals);
        Assert.True(_control.isDestinationReached);
    }

    [Fact]
    public void AReleaseStopsTheGlideAndTheNextHoldGlidesFromThereInTheFullDuration()
    {
        _control.OnPointerDown();
        _fixture.Step(10);
        _control.OnPointerUp();
        var stopped = _control.Transform.Position;
        _fixture.Step(10);
        Assert.Equal(stopped, _control.Transform.Position);
        Assert.False(_control.isAlreadyInProgress);

        _control.OnPointerDown();
        _fixture.Step(15);
        // The remaining distance takes the full half second again, so 15 frames cover half of it:
        // from a stop at x = 1 the mover would be at 2.
        Assert.Equal(stopped.X + (Goal.X - stopped.X) * 0.5f, _control.Transform.Position.X, 2);
        // Fifteen of these frames finish the glide and the sixteenth reports the arrival.
        _fixture.Step(16);
        Assert.Equal([Goal], _control.Arrivals);
    }

    [Fact]
    public void ATouchDownAndUpWithinOneFrameStartsNothing()
    {
        _control.OnPointerDown();
        _control.OnPointerUp();
        // Forty frames outlast a whole glide, so a start that was merely delayed would be noticed.
        _fixture.Step(40);

        Assert.Equal(Vector3.Zero, _control.Transform.Position);
        Assert.True(_hint.ActiveSelf);
    }

    [Fact]
    public void AHoldWhileTheDestinationIsStillMarkedReachedArrivesAgainAtOnceWithoutMoving()
    {
        _control.OnPointerDown();
        _fixture.RunUntil(() => _control.Arrivals.Count == 1);
        _control.OnPointerUp();
        // Moving the control off the goal makes the second arrival recognisable: it is reported
        // from (1, 1, 1), as the reached mark survives the release and no glide takes place.
        _control.Transform.Position = Vector3.One;

        _control.OnPointerDown();
        _fixture.Step();

        Assert.Equal([Goal, Vector3.One], _control.Arrivals);
    }

    [Fact]
    public void AResetForTheNextTargetLetsAFingerStillHeldGlideOnAtTheNextFrame()
    {
        _control.OnPointerDown();
        _fixture.RunUntil(() => _control.Arrivals.Count == 1);
        _control.target!.Position = Vector3.Zero;

        // The pointer has not been lifted, so the reset alone must allow a new glide; there is no
        // second OnPointerDown.
        _control.Reset();
        _fixture.Step();
        Assert.True(_control.isAlreadyInProgress);
        _fixture.RunUntil(() => _control.Arrivals.Count == 2, maxSeconds: 1);

        Assert.Equal(Vector3.Zero, _control.Arrivals[1]);
    }
}
