/*
 * Checks how a list of story cues becomes a timeline. Fixture sets up a small stage, and Compile
 * lays the cues out in time, ends with the given signal and remembers where actors stand and which
 * props show, so the next compile starts from there. A branch instead gets a snapshot taken at the
 * choice. Some tests read the tracks and markers directly; others play the asset on a
 * TimelinePlayer and look at the stage. Cues that name something absent must throw a
 * ContentException.
 */
using System.Numerics;
using SecondChance.Content.Audio;
using SecondChance.Content.Chapters;
using SecondChance.Content.Level;
using SecondChance.Content.Validation;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Hosting;
using Vesta.Timelines;

namespace SecondChance.Tests.Content;

public class CueCompilerTests
{
    /// <summary>
    /// Keeps the captions in the order shown, so a played timeline can be checked for its spoken
    /// lines.
    /// </summary>
    private sealed class Captions : ICaptionView
    {
        public List<string> Shown { get; } = new();
        public void ShowCaption(string speaker, string line) => Shown.Add($"{speaker}: {line}");
        public void HideCaption() { }
    }

    private static readonly ActorId Eli = new("Eli");
    private static readonly ActorId Crane = new("Crane");
    private static readonly PropId Ledger = new("Ledger");
    private static readonly CameraId Wide = new("Wide");
    private static readonly CameraId Close = new("Close");
    private static readonly SoundId Knock = new("knock", () => Synth.Tone("knock", Waveform.Sine, 200f, 0.05f, 0.3f, Envelope.Pluck));

    /// <summary>
    /// What is left out matters to the fault tests: Crane is never put on the stage, Eli has no
    /// animator, and Knock is the only sound the compiler is given. The ledger starts hidden.
    /// </summary>
    private static (HeadlessHost Host, Stage Stage, CueCompiler Compiler, Captions Captions) Fixture()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var stage = new Stage();
        stage.Actors[Eli] = world.CreateObject("Eli");
        stage.Props[Ledger] = world.CreateObject("Ledger");
        stage.Props[Ledger].SetActive(false);
        foreach (var camera in new[] { Wide, Close }) stage.Cameras[camera] = world.CreateObject(camera.Name).AddComponent<VirtualCamera>();
        var captions = new Captions();
        var compiler = new CueCompiler(stage, [Knock], captions, world.CreateObject("Sound").AddComponent<AudioSource>());
        return (host, stage, compiler, captions);
    }

    [Fact]
    public void Cues_follow_one_another_and_parallel_walks_take_no_time()
    {
        var (_, _, compiler, _) = Fixture();
        // The shot fills 0 to 1 s. The walk starts at 1 s but does not move the clock, so the line
        // also starts there and ends at 2.5 s. The ledger shows from then through the 0.5 s beat,
        // and the shake falls at 3 s.
        var timeline = compiler.Compile("Scene \"s\"", "t", [
            new Shot(Wide, 1.0),
            new Walk(Eli, new Vector3(2, 0, 0), 2.0),
            new Say(Eli, "Hello", 1.5, Close),
            new Prop(Ledger, true), new Beat(0.5), new Prop(Ledger, false),
            new Shake(),
        ], LevelSignals.Choice);

        Assert.Equal(3.0, timeline.Duration, 6);
        var shots = timeline.Tracks.OfType<CameraTrack>().Single().Clips;
        // The line's camera takes over at 1 s and holds to the end of the timeline, not just to
        // the end of the line at 2.5 s.
        Assert.Equal([(0.0, 1.0, "Wide"), (1.0, 3.0, "Close")], shots.Select(c => (c.Start, c.End, c.Camera.Name)));
        var ledger = timeline.Tracks.OfType<ActivationTrack>().Single().Clips.Single();
        Assert.Equal((2.5, 3.0), (ledger.Start, ledger.End));
        // Both markers fall at 3 s, and the closing signal must come after the shake.
        Assert.Equal([(3.0, "Shake"), (3.0, "Choice")], timeline.Markers.OfType<SignalEmitter>().Select(m => (m.Time, m.Signal!.Name)));
    }

    [Fact]
    public void Actors_carry_their_pose_into_the_next_timeline_and_a_branch_can_start_from_an_earlier_one()
    {
        var (host, stage, compiler, captions) = Fixture();
        compiler.Compile("here", "walk", [new Walk(Eli, new Vector3(0, 0, 4), 1.0, Parallel: false)], LevelSignals.Win);
        // A copy is needed here: the next compile moves Eli on, and the branch must still start
        // from the choice.
        var atChoice = new Dictionary<ActorId, (Vector3, float)>(compiler.Poses);
        Assert.Equal(new Vector3(0, 0, 4), compiler.Poses[Eli].Position);

        var onward = compiler.Compile("here", "onward", [new Walk(Eli, new Vector3(4, 0, 4), 1.0, Parallel: false)], LevelSignals.Win);
        // The line comes before the walk, so Eli stands still for the first second and the check
        // after one step sees the starting pose.
        var branch = compiler.Compile("here", "branch", [new Say(Eli, "Wait", 1.0), new Walk(Eli, new Vector3(0, 0, 0), 1.0, Parallel: false)], LevelSignals.Fail, atChoice);

        var player = host.World.CreateObject("Director").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        player.Asset = branch;
        player.Play();
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), stage.Actor(Eli).Transform.LocalPosition) < 0.01f, "the branch starts where the choice left Eli, not where the onward walk ends");
        // The line and the walk take 1 s each. Running 2.2 s passes the end, and the Hold wrap
        // mode keeps the final pose in place for the check.
        host.RunFor(2.2);
        Assert.True(Vector3.Distance(Vector3.Zero, stage.Actor(Eli).Transform.LocalPosition) < 0.01f);
        Assert.Equal(["Eli: Wait"], captions.Shown);
        Assert.NotNull(onward);
    }

    [Fact]
    public void An_actor_a_timeline_does_not_move_holds_where_the_story_has_them_even_when_a_failure_clip_walked_them_off()
    {
        var (host, stage, compiler, _) = Fixture();
        var atChoice = new Dictionary<ActorId, (Vector3, float)>(compiler.Poses);
        // Compiling the failure clip leaves the compiler's own pose for Eli at (-3, 0, -3). The
        // correct branch must ignore that and use the snapshot it is given.
        compiler.Compile("here", "wrong", [new Walk(Eli, new Vector3(-3, 0, -3), 1.0, Parallel: false)], LevelSignals.Fail, atChoice);
        var correct = compiler.Compile("here", "correct", [new Say(Eli, "Ask", 1.0)], LevelSignals.Win, atChoice);
        // Puts Eli where the failure clip would leave him, without playing it. The correct
        // timeline has no walk, so it must bring him back to the origin by itself.
        stage.Actor(Eli).Transform.LocalPosition = new Vector3(-3, 0, -3);

        var player = host.World.CreateObject("Director").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        player.Asset = correct;
        player.Play();
        host.Step(2);
        Assert.True(Vector3.Distance(Vector3.Zero, stage.Actor(Eli).Transform.LocalPosition) < 0.01f);
    }

    [Fact]
    public void Props_carry_their_visibility_into_the_next_timeline_and_a_branch_starts_as_the_choice_left_them()
    {
        var (host, stage, compiler, _) = Fixture();
        var ledger = stage.Prop(Ledger);
        var shown = compiler.Compile("here", "shown", [new Prop(Ledger, true), new Beat(1.0)], LevelSignals.Choice);
        // Taken while the ledger is shown, before the next compile records it as put away.
        var atChoice = new Dictionary<PropId, bool>(compiler.PropsShown);
        // Put away on the very last beat, then a timeline that never names the ledger.
        var putAway = compiler.Compile("here", "put away", [new Beat(1.0), new Prop(Ledger, false)], LevelSignals.Win);
        var next = compiler.Compile("here", "next", [new Beat(1.0)], LevelSignals.Choice);
        var branch = compiler.Compile("here", "branch", [new Beat(1.0)], LevelSignals.Fail, startProps: atChoice);

        var player = host.World.CreateObject("Director").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        // Plays 0.2 s past the end, so a change on the very last beat has taken effect before the
        // ledger is read.
        bool ShownAfter(TimelineAsset asset)
        {
            player.Asset = asset;
            player.Play();
            host.RunFor(asset.Duration + 0.2);
            return ledger.ActiveSelf;
        }
        Assert.True(ShownAfter(shown));
        // Played only for its effect on the stage; the next timeline must then keep the ledger
        // hidden.
        ShownAfter(putAway);
        Assert.False(ShownAfter(next), "the ledger put away at the end of one timeline stays away in the next");
        // The ledger is hidden when this branch starts, so it can only be visible if the branch
        // shows it from its own starting props.
        Assert.True(ShownAfter(branch), "a branch from the choice shows the ledger the choice showed");
    }

    /// <summary>
    /// Each cue has one thing wrong against the fixture. The trumpet can supply a clip, yet it is
    /// refused because it is not in the compiler's sound list; Eli is on the stage but cannot
    /// gesture without an animator.
    /// </summary>
    public static TheoryData<Cue, string> Faults => new()
    {
        { new Say(Eli, "Hi", 1, new CameraId("Crane close")), "the set has no camera named \"Crane close\"." },
        { new Walk(Crane, Vector3.One, 1), "the set has no actor named \"Crane\"." },
        { new Prop(new PropId("Glove"), true), "the set has no prop named \"Glove\"." },
        { new Sound(new SoundId("trumpet", () => Knock.Clip)), "the sound \"trumpet\" is not among the chapter scene's sounds." },
        { new Gesture(Eli, new GestureId("Slam")), "the actor \"Eli\" has no animator." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_cue_naming_what_the_set_or_the_chapter_lacks_is_a_content_error_naming_the_timeline_and_the_cue(Cue cue, string expected)
    {
        var (_, _, compiler, _) = Fixture();
        var e = Assert.Throws<ContentException>(() => compiler.Compile("Scene \"s\", level 1, sequence 0 \"q\"", "q: intro", [new Beat(1), cue], LevelSignals.Choice));
        Assert.StartsWith("Scene \"s\", level 1, sequence 0 \"q\", timeline \"q: intro\", cue ", e.Message, StringComparison.Ordinal);
        // Cues are counted from 1, so the faulty one after the beat is cue 2. The message goes on
        // with the cue's type name and its printed values.
        Assert.Contains($", cue 2 {cue.GetType().Name} {{", e.Message, StringComparison.Ordinal);
        Assert.EndsWith(": " + expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_gesture_the_actors_animator_has_no_trigger_for_is_refused()
    {
        var (_, stage, compiler, _) = Fixture();
        stage.Actor(Eli).AddComponent<Vesta.Animation.Animator>(a => a.Controller = Gestures("Nod"));
        // The known gesture must compile first. This shows that the animator is found, so the
        // refusal that follows is about the missing trigger alone.
        compiler.Compile("here", "nod", [new Gesture(Eli, new GestureId("Nod"))], LevelSignals.Choice);
        var e = Assert.Throws<ContentException>(() => compiler.Compile("here", "slam", [new Gesture(Eli, new GestureId("Slam"))], LevelSignals.Choice));
        Assert.EndsWith("the actor \"Eli\" has no gesture \"Slam\".", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the smallest controller that accepts one gesture: an idle state, and a state named
    /// after the trigger that can be entered from any other.
    /// </summary>
    private static Vesta.Animation.AnimatorController Gestures(string trigger)
    {
        var controller = new Vesta.Animation.AnimatorController("gestures");
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Idle");
        layer.AddAnyStateTransition(layer.AddState(trigger)).OnTrigger(trigger);
        return controller;
    }
}
