/*
 * Follows the screwdriver game through its components: the control that glides to a screw and
 * turns it, the camera's close-ups, the falling screws and the ground that sounds when one lands.
 * The constructor builds a scene with two screws, wires the parts together and starts the
 * mini-game, so the tests begin with the start already reported. They then hold or release the
 * touch on the control and watch the turn values, parenting, priorities and sounds as frames pass.
 * The landing test opens the screws directly and leaves the control out.
 */
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Physics;
using Vintor.MiniGames;

namespace SecondChance.Tests.MiniGames;

[Collection(SystemStateCollection.Name)]
public sealed class ScrewdriverTests : IDisposable
{
    private readonly MiniGameFixture _fixture = new();
    private readonly ScrewDriverControl _driver;
    private readonly ScrewDriverMiniGame _game;
    private readonly CameraBrain _brain;
    private readonly ScrewGroundDetection _ground;
    private int _completions;

    public ScrewdriverTests()
    {
        var world = _fixture.World;
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        _brain = camera.AddComponent<CameraBrain>();
        // Priority 13 beats the close-ups' 10, so the main view is shown until the control raises
        // a close-up for the screw it is working on.
        var main = world.CreateObject("Main view").AddComponent<VirtualCamera>(v => v.Priority = 13);
        var screws = new List<ScrewDriverPoints>();
        for (var i = 0; i < 2; i++)
        {
            var screw = world.CreateObject("Screw " + i);
            screw.Tag = ScrewGroundDetection.ScrewTag;
            screw.Transform.Position = new Vector3(i, 2f, 0f);
            screw.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f));
            // A kinematic body holds the screw at height 2 until it is opened; gravity acts on it
            // after that.
            screw.AddComponent<Rigidbody>(r => r.IsKinematic = true);
            var point = world.CreateObject("Point " + i);
            // The point the screwdriver glides to sits 0.3 in front of the screw along z, so the
            // tool does not move into the screw itself.
            point.Transform.Position = new Vector3(i, 2f, -0.3f);
            var closeUp = world.CreateObject("Close-up " + i).AddComponent<VirtualCamera>(v => v.Priority = 10);
            screws.Add(new ScrewDriverPoints { screwTransform = screw.Transform, screwDriverPoint = point.Transform, virtualCameraPoint = closeUp });
        }
        var turning = world.CreateObject("Turning sound").AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Loop = true;
            a.Clip = Synth.Tone("ratchet", Waveform.Square, 200f, 0.2f, 0.1f);
        });
        _driver = world.CreateObject("Screwdriver").AddComponent<ScrewDriverControl>(d =>
        {
            d.screwsToOpen = screws;
            d.cameraBrain = _brain;
            d.virtualCameraMain = main;
            d.audioSource = turning;
        });
        var floor = world.CreateObject("Floor");
        // The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(10f, 1f, 10f));
        var thud = floor.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        _ground = floor.AddComponent<ScrewGroundDetection>(g =>
        {
            g.groundAudioSource = thud;
            g.screwHitOnGroundClip = Synth.Tone("tink", Waveform.Sine, 1400f, 5f, 0.2f);
        });
        _game = world.CreateObject("Screw game").AddComponent<ScrewDriverMiniGame>(g => g.screwDriver = _driver);
        _game.onMiniGameCompleted.AddListener(() => _completions++);
        // The start is reported here as Step_1, which leaves Step_2 for the completion.
        _game.StartMiniGame();
    }

    public void Dispose() => _fixture.Dispose();

    private ScrewDriverPoints Screw(int i) => _driver.screwsToOpen[i];

    private Rigidbody Body(int i) => Screw(i).screwTransform!.GetComponent<Rigidbody>()!;

    [Fact]
    public void AHeldTouchOpensEveryScrewWithItsCloseUpAndCompletesOnce()
    {
        _driver.OnPointerDown();
        _fixture.RunUntil(() => _driver.isDestinationReached, what: "the glide");
        // Reaching the point sets the flag; the work on the screw begins one frame later, so the
        // close-up, the parenting and the sound are checked after another step.
        _fixture.Step();
        Assert.Equal((ScrewDriverControl.CloseUpPriority, ScrewDriverControl.ScrewBlendSeconds), (Screw(0).virtualCameraPoint!.Priority, _brain.DefaultBlend));
        Assert.Same(Screw(0).screwTransform, _driver.Transform.Parent);
        Assert.True(_driver.audioSource!.IsPlaying);

        _fixture.RunUntil(() => Screw(0).isOpened, what: "the first screw coming loose");
        // The screw moves out 0.0002 per frame for about 120 frames, ending near z = 0.024. The
        // range allows two frames either way.
        Assert.InRange(Screw(0).screwTransform!.Position.Z, 0.0002f * 118, 0.0002f * 122);
        // The screwdriver must let go before the screw falls, or it would be carried down as the
        // screw's child.
        Assert.Null(_driver.Transform.Parent);
        Assert.False(Body(0).IsKinematic);
        Assert.False(_driver.audioSource.IsPlaying);
        // The index does not change in the frame the screw comes loose. It moves to 1 during the
        // next half second, when the close-up also returns to its low priority.
        Assert.Equal(0, _driver.currentScrewIndex);

        _fixture.RunFor(0.5);
        Assert.Equal((1, ScrewDriverControl.MainViewPriority), (_driver.currentScrewIndex, Screw(0).virtualCameraPoint!.Priority));
        Assert.True(Screw(0).screwTransform!.Position.Y < 1f);

        _fixture.RunUntil(() => _completions > 0, what: "the last screw");
        // The extra second gives a second completion time to appear, so the count of 1 means
        // exactly once.
        _fixture.RunFor(1);
        Assert.Equal(1, _completions);
        Assert.Equal((2, 2), (_driver.StepsDone, _driver.StepCount));
        Assert.Equal(["Step_1", "Step_2"], _fixture.Steps);
    }

    [Fact]
    public void AReleaseWhileTurningKeepsTheScrewWhereItIsAndTheNextHoldTurnsOnAtOnce()
    {
        _driver.OnPointerDown();
        // Past 1 the screw is partly turned and not yet open, so the release falls in the middle
        // of the work.
        _fixture.RunUntil(() => Screw(0).rotateValue > 1f);
        _driver.OnPointerUp();
        var turned = Screw(0).rotateValue;
        var place = Screw(0).screwTransform!.Position;
        _fixture.RunFor(1);

        // A release stops the turning and nothing else: the tool stays attached, the close-up
        // stays up and the sound goes on, so the next hold needs no new glide.
        Assert.Equal((turned, place), (Screw(0).rotateValue, Screw(0).screwTransform!.Position));
        Assert.Same(Screw(0).screwTransform, _driver.Transform.Parent);
        Assert.Equal(ScrewDriverControl.CloseUpPriority, Screw(0).virtualCameraPoint!.Priority);
        Assert.True(_driver.audioSource!.IsPlaying);

        _driver.OnPointerDown();
        _fixture.Step(2);
        Assert.True(Screw(0).rotateValue > turned);
        // The short limit shows that turning resumes from the stored value; a restart from zero
        // would need about two seconds.
        _fixture.RunUntil(() => Screw(0).isOpened, maxSeconds: 1.1);
    }

    [Fact]
    public void AScrewAuthoredAsTurnedComesLooseAsSoonAsTheScrewdriverArrives()
    {
        // The turn count already stands at the limit, so the first working frame after arrival
        // must open the screw without any turning.
        Screw(0).rotateValue = ScrewDriverPoints.TurnsToOpen;
        _driver.OnPointerDown();

        _fixture.RunUntil(() => _driver.isDestinationReached);
        _fixture.Step();

        Assert.True(Screw(0).isOpened);
    }

    [Fact]
    public void ALooseScrewLandingOnTheGroundSoundsUntilDetectionIsSwitchedOff()
    {
        // The landing clip outlasts the test, so every one-shot it started is still counted.
        var thud = _ground.groundAudioSource!;
        // Opening the screw directly skips the control, so the landing sound depends on the fall
        // and the floor alone.
        Screw(0).OpenScrew();
        _fixture.RunUntil(() => thud.OneShotCount > 0, what: "the first screw landing");

        _ground.DisableCollisionDetection();
        Screw(1).OpenScrew();
        _fixture.RunFor(1);

        // The second screw must be seen near the floor first; otherwise an unchanged count could
        // just mean that it was still falling.
        Assert.True(Screw(1).screwTransform!.Position.Y < 0.2f);
        Assert.Equal(1, thud.OneShotCount);
    }
}
