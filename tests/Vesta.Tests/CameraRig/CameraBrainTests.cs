/*
 * Checks how a CameraBrain turns the virtual cameras of a world into the place, direction and
 * field of view of one real camera. The test framework builds a new instance for each case, so the
 * constructor supplies a fresh headless host whose main camera object carries both the Camera and
 * the brain. A test adds virtual cameras through Virtual, changes priorities or brain settings,
 * then steps the host, and reads the outcome from _camera and _brain after the step.
 */
using System.Numerics;
using Vesta.CameraRig;
using Vesta.Hosting;

namespace Vesta.Tests.CameraRig;

public class CameraBrainTests
{
    private readonly HeadlessHost _host = new();
    private readonly CameraBrain _brain;
    private readonly Camera _camera;

    public CameraBrainTests()
    {
        var main = _host.World.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        _camera = main.AddComponent<Camera>();
        _brain = main.AddComponent<CameraBrain>();
    }

    /// <summary>
    /// Call order matters to the tests: between equal priorities the camera activated last wins, so
    /// the one created later starts out ahead.
    /// </summary>
    private VirtualCamera Virtual(string name, int priority, Vector3 position, float fov = 60f)
    {
        var obj = _host.World.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = priority;
            v.FieldOfView = fov;
        });
    }

    [Theory]
    [InlineData(10, 20, false, "B")]
    [InlineData(20, 10, false, "A")]
    [InlineData(15, 15, false, "B")]
    [InlineData(15, 15, true, "A")]
    public void LiveCameraIsTheHighestPriorityAndTheMostRecentlyActivatedAmongEquals(int a, int b, bool reactivateA, string expected)
    {
        var camA = Virtual("A", a, Vector3.Zero);
        Virtual("B", b, Vector3.One);
        if (reactivateA)
        {
            // Switching A off and on makes it the most recently activated, which turns the 15 to
            // 15 tie from B to A.
            camA.GameObject.SetActive(false);
            camA.GameObject.SetActive(true);
        }

        _host.Step();

        Assert.Equal(expected, _brain.LiveCamera?.Name);
    }

    [Fact]
    public void ChangeOfLiveCameraBlendsOverTheDefaultBlendWithAnEaseInOut()
    {
        var from = Virtual("From", 10, Vector3.Zero, fov: 40f);
        var to = Virtual("To", 5, new Vector3(10, 0, 0), fov: 80f);
        _brain.DefaultBlend = 1f;
        _host.Step();
        Assert.Same(from, _brain.LiveCamera);

        to.Priority = 20;
        _host.Step();
        Assert.True(_brain.IsBlending);
        // The frame that notices the change still shows the old view: the blend is running but its
        // weight is zero.
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);

        _host.RunFor(0.25);
        var quarter = _camera.Transform.Position.X;
        _host.RunFor(0.25);
        // A straight blend would stand at 2.5 after a quarter of the second, so the upper bound of
        // 2.0 rejects it. The curve is symmetric, so halfway gives X = 5 and a field of view of
        // (40 + 80) / 2 = 60.
        Assert.InRange(quarter, 0.5f, 2.0f);
        Assert.InRange(_camera.Transform.Position.X, 4.9f, 5.1f);
        Assert.InRange(_camera.FieldOfView, 59f, 61f);

        _host.RunFor(0.5);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), _camera.Transform.Position);
        Assert.Equal(80f, _camera.FieldOfView);
        Assert.Same(to, _brain.LiveCamera);
    }

    [Fact]
    public void ZeroDefaultBlendCutsAndTheFirstLiveCameraIsShownAtOnce()
    {
        Virtual("First", 10, new Vector3(1, 2, 3));
        _host.Step();
        Assert.Equal(new Vector3(1, 2, 3), _camera.Transform.Position);
        Assert.False(_brain.IsBlending);

        _brain.DefaultBlend = 0f;
        Virtual("Second", 30, new Vector3(-4, 0, 0));
        _host.Step();

        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(-4, 0, 0), _camera.Transform.Position);
    }

    [Theory]
    [InlineData(60f, true)]
    [InlineData(150f, false)]
    public void A_reverse_shot_beyond_the_cut_angle_is_cut_to(float turn, bool blends)
    {
        Virtual("Shot", 10, Vector3.Zero);
        // With a one second blend set, an immediate arrival can come only from the cut angle: a
        // turn of 60 is under 100 and blends, 150 is over it and cuts.
        _brain.DefaultBlend = 1f;
        _brain.CutAngle = 100f;
        _host.Step();
        var reverse = Virtual("Reverse", 30, new Vector3(0, 0, 5));
        reverse.Transform.EulerAngles = new Vector3(0, turn, 0);
        _host.Step();
        Assert.Equal(blends, _brain.IsBlending);
        if (!blends) Assert.Equal(new Vector3(0, 0, 5), _camera.Transform.Position);
    }

    [Fact]
    public void BlendInterruptedByAnotherChangeStartsFromTheViewOnScreen()
    {
        Virtual("A", 10, Vector3.Zero);
        var b = Virtual("B", 1, new Vector3(10, 0, 0));
        _brain.DefaultBlend = 1f;
        _host.Step();
        b.Priority = 20;
        _host.Step();
        _host.RunFor(0.5);
        var midway = _camera.Transform.Position;

        // Dropping B below A's 10 sends the view back towards A in mid-blend. The new blend must
        // start at the view last shown, near X = 5; starting from B's own place would jump to X =
        // 10.
        b.Priority = 1;
        _host.Step();

        Assert.Equal(midway, _camera.Transform.Position);
        Assert.True(_brain.IsBlending);
    }

    [Fact]
    public void FollowAndLookAtTargetsPlaceAndTurnTheCamera()
    {
        var target = _host.World.CreateObject("Target").Transform;
        target.Position = new Vector3(0, 0, 10);
        var rider = _host.World.CreateObject("Rider").Transform;
        rider.Position = new Vector3(3, 0, 0);
        var cam = Virtual("Cam", 10, Vector3.Zero);
        cam.Follow = rider;
        cam.FollowOffset = new Vector3(0, 1, 0);
        cam.LookAt = target;

        _host.Step();

        Assert.Equal(new Vector3(3, 1, 0), _camera.Transform.Position);
        // The camera sits at the rider plus the offset, (3, 1, 0), so the way to the target is (0,
        // 0, 10) - (3, 1, 0) = (-3, -1, 10).
        var expected = Vector3.Normalize(new Vector3(-3, -1, 10));
        Assert.True(Vector3.Distance(expected, _camera.Transform.Forward) < 1e-4f);
    }
}
