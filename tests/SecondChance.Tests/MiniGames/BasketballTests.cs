/*
 * Checks aiming and throwing in the basketball mini-game through real pointer and key input. The
 * constructor places the hoop at heading 95 and connects the arc to the game; the arc starts at
 * heading 105. Tests turn the arc by drags or arrow keys, let go or press space, and compare the
 * end of the drawn line with a position worked out here. Two counters keep a throw that hit apart
 * from a completed mini-game, because the first can happen without the second.
 */
using System.Numerics;
using Vesta;
using Vesta.Input;
using Vesta.Rendering;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

[Collection(SystemStateCollection.Name)]
public sealed class BasketballTests : IDisposable
{
    private static readonly Vector2 Grip = new(540f, 1400f);

    private readonly MiniGameFixture _fixture = new();
    private readonly BasketballArc _arc;
    private readonly BasketBallMiniGame _game;
    private readonly Transform _target;
    private int _throws;
    private int _completions;

    public BasketballTests()
    {
        var world = _fixture.World;
        _target = world.CreateObject("Hoop").Transform;
        // Heading 95 lies inside the range of 75 to 105 but away from the starting limit, so the
        // arc has to be turned before a throw can count.
        _target.Position = EndAtHeading(95f);
        var thrower = world.CreateObject("Thrower");
        var line = thrower.AddComponent<LineRenderer>();
        _arc = thrower.AddComponent<BasketballArc>(a =>
        {
            a.lineRenderer = line;
            a.targetPoint = _target;
        });
        _arc._onTargetHit.AddListener(() => _throws++);
        _game = world.CreateObject("Ball game").AddComponent<BasketBallMiniGame>(g => g._basketBallArcObject = _arc);
        _game.onMiniGameCompleted.AddListener(() => _completions++);
        // One frame runs so that the arc has drawn its line before a test reads its end.
        _fixture.Step();
    }

    public void Dispose() => _fixture.Dispose();

    private InputSystem Input => _fixture.World.Input;

    /// <summary>Where the arc of the default throw ends for a heading (the last of 50 points, at t = 0.98).</summary>
    private static Vector3 EndAtHeading(float heading)
    {
        // Points run from t = 0 in steps of 1/50, so the last of 50 is at 49/50. With speed 10 at
        // 45 degrees, the arc ends about 6.93 forward and 6.93 - 4.71 = 2.22 up; the heading then
        // turns the forward part about the vertical axis.
        const float t = 49f / 50f;
        var (s, c) = MathF.SinCos(45f * MathF.PI / 180f);
        var forward = 10f * c * t;
        var (sinYaw, cosYaw) = MathF.SinCos(heading * MathF.PI / 180f);
        return new Vector3(forward * sinYaw, 10f * s * t - 9.81f * t * t / 2f, forward * cosYaw);
    }

    private void AssertArcEndsAtHeading(float heading) => Assert.True(Vector3.Distance(EndAtHeading(heading), ArcEnd) < 1e-4f, $"The arc ends at {ArcEnd}, not at heading {heading}.");

    private Vector3 ArcEnd => _arc.lineRenderer!.GetPosition(_arc.pointsCount - 1);

    /// <summary>Holds the pointer and moves it <paramref name="step"/> pixels sideways on each of <paramref name="frames"/> frames.</summary>
    private void Drag(float step, int frames)
    {
        // The press and the moves are queued first and then played, one frame for the press and
        // one for each move. The pointer stays held, so a test can look at the arc before calling
        // Release.
        var at = Grip;
        Input.PressAt(at);
        for (var i = 0; i < frames; i++)
        {
            at += new Vector2(step, 0f);
            Input.MoveTo(at);
        }
        _fixture.Step(frames + 1);
    }

    private void Release()
    {
        Input.Release();
        _fixture.Step();
    }

    [Fact]
    public void TheArcStartsAtTheRightLimitAndADragLeftTurnsItGreenOnTheTargetWhereLettingGoThrows()
    {
        _game.StartMiniGame();
        AssertArcEndsAtHeading(105f);

        // After 20 frames the arc is still short of the hoop, so letting go throws nothing. The 31
        // frames of the next drag bring it there.
        Drag(-30f, 20);
        Assert.Equal(BasketballArc.OffTargetColor, _arc.lineRenderer!.Color);
        Release();
        Assert.Equal(0, _throws);

        Drag(-30f, 31);
        Assert.Equal(BasketballArc.OnTargetColor, _arc.lineRenderer.Color);
        Release();

        Assert.Equal((1, 1), (_throws, _completions));
        Assert.False(_arc.lineRenderer.Enabled);
        // With the throw made, another drag and release must not count again.
        Drag(30f, 10);
        Release();
        Assert.Equal(1, _throws);
        Assert.Equal(["Step_1", "Step_2"], _fixture.Steps);
    }

    [Fact]
    public void TheReleaseIsJudgedOnThePreviousFramesAim()
    {
        _game.StartMiniGame();
        Drag(-30f, 5);
        // The hoop moves onto the arc after this frame's aim was judged. The release in the next
        // frame still uses the old result and does not throw, though that same frame turns the
        // line green. A press and release after it does throw.
        _target.Position = ArcEnd;
        Release();
        Assert.Equal(0, _throws);
        Assert.Equal(BasketballArc.OnTargetColor, _arc.lineRenderer!.Color);

        Input.PressAt(Grip);
        _fixture.Step();
        Release();
        Assert.Equal(1, _completions);
    }

    /// <summary>
    /// A step of 0.1 pixels is below the threshold and changes nothing. Dragging right at the right
    /// limit stays at 105, and 400 frames to the left stop at 75, which is 15 degrees either side
    /// of 90.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 100, 105f)]
    [InlineData(40f, 200, 105f)]
    [InlineData(-40f, 400, 75f)]
    public void TheAimMovesOnlyWithDragsAboveTheThresholdAndStaysWithinFifteenDegrees(float step, int frames, float heading)
    {
        Drag(step, frames);

        AssertArcEndsAtHeading(heading);
    }

    [Fact]
    public void TheArrowKeysSteerAndSpaceThrowsOnlyOnTarget()
    {
        _game.StartMiniGame();
        Input.PressKey(Key.Space);
        _fixture.Step(2);
        Assert.Equal(0, _throws);

        Input.HoldKey(Key.Left);
        // Holding the key for 51 frames turns the arc from 105 to the hoop at 95. The earlier
        // press of space, at 105, had no effect.
        _fixture.Step(51);
        Input.ReleaseKey(Key.Left);
        Input.PressKey(Key.Space);
        _fixture.Step(3);

        Assert.Equal((1, 1), (_throws, _completions));
    }

    [Fact]
    public void AThrowBeforeTheMiniGameStartedStopsTheArcWithoutCompleting()
    {
        // Puts the hoop where the arc already ends; the frame after it lets the arc register that
        // it is on target before the release.
        _target.Position = ArcEnd;
        _fixture.Step();
        Input.PressAt(Grip);
        _fixture.Step();
        Release();

        Assert.Equal((1, 0), (_throws, _completions));
        Assert.True(_arc.stopGame);
    }

    [Fact]
    public void TheArcTextureScrollsWithGameTime()
    {
        _fixture.RunFor(3.1);

        // The offset wraps at 1 and runs negative, so the expected value is the fraction of
        // elapsed time times scrollSpeed, with its sign turned.
        var wrapped = _fixture.World.Time.ElapsedPrecise * _arc.scrollSpeed % 1.0;
        Assert.Equal(-wrapped, _arc.lineRenderer!.GetTextureOffset(LineRenderer.MainTextureProperty).X, 4);
    }
}
