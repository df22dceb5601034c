using System.Numerics;
using SecondChance.Content.Chapters;
using SecondChance.Content.Level;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Hosting;
using Vesta.Timelines;

namespace SecondChance.Tests.Content;

public class CueCompilerTests
{
    private sealed class Captions : ICaptionView
    {
        public List<string> Shown { get; } = new();
        public void ShowCaption(string speaker, string line) => Shown.Add($"{speaker}: {line}");
        public void HideCaption() { }
    }

    private static (HeadlessHost Host, Stage Stage, CueCompiler Compiler, Captions Captions) Fixture()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var stage = new Stage();
        stage.Actors["Eli"] = world.CreateObject("Eli");
        stage.Props["Ledger"] = world.CreateObject("Ledger");
        stage.Props["Ledger"].SetActive(false);
        foreach (var name in new[] { "Wide", "Close" }) stage.Cameras[name] = world.CreateObject(name).AddComponent<VirtualCamera>();
        var captions = new Captions();
        var compiler = new CueCompiler(stage, captions, world.CreateObject("Sound").AddComponent<AudioSource>());
        return (host, stage, compiler, captions);
    }

    [Fact]
    public void Cues_follow_one_another_and_parallel_walks_take_no_time()
    {
        var (_, _, compiler, _) = Fixture();
        var timeline = compiler.Compile("t", [
            new Shot("Wide", 1.0),
            new Walk("Eli", new Vector3(2, 0, 0), 2.0),
            new Say("Eli", "Hello", 1.5, "Close"),
            new Prop("Ledger", true), new Beat(0.5), new Prop("Ledger", false),
            new Shake(),
        ], LevelSignals.Choice);

        Assert.Equal(3.0, timeline.Duration, 6);
        var shots = timeline.Tracks.OfType<CameraTrack>().Single().Clips;
        Assert.Equal([(0.0, 1.0, "Wide"), (1.0, 3.0, "Close")], shots.Select(c => (c.Start, c.End, c.Camera.Name)));
        var ledger = timeline.Tracks.OfType<ActivationTrack>().Single().Clips.Single();
        Assert.Equal((2.5, 3.0), (ledger.Start, ledger.End));
        Assert.Equal([(3.0, "Shake"), (3.0, "Choice")], timeline.Markers.OfType<SignalEmitter>().Select(m => (m.Time, m.Signal!.Name)));
    }

    [Fact]
    public void Actors_carry_their_pose_into_the_next_timeline_and_a_branch_can_start_from_an_earlier_one()
    {
        var (host, stage, compiler, captions) = Fixture();
        compiler.Compile("walk", [new Walk("Eli", new Vector3(0, 0, 4), 1.0, Parallel: false)], LevelSignals.Win);
        var atChoice = new Dictionary<string, (Vector3, float)>(compiler.Poses);
        Assert.Equal(new Vector3(0, 0, 4), compiler.Poses["Eli"].Position);

        var onward = compiler.Compile("onward", [new Walk("Eli", new Vector3(4, 0, 4), 1.0, Parallel: false)], LevelSignals.Win);
        var branch = compiler.Compile("branch", [new Say("Eli", "Wait", 1.0), new Walk("Eli", new Vector3(0, 0, 0), 1.0, Parallel: false)], LevelSignals.Fail, atChoice);

        var player = host.World.CreateObject("Director").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        player.Asset = branch;
        player.Play();
        host.Step();
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), stage.Actor("Eli").Transform.LocalPosition) < 0.01f, "the branch starts where the choice left Eli, not where the onward walk ends");
        host.RunFor(2.2);
        Assert.True(Vector3.Distance(Vector3.Zero, stage.Actor("Eli").Transform.LocalPosition) < 0.01f);
        Assert.Equal(["Eli: Wait"], captions.Shown);
        Assert.NotNull(onward);
    }

    [Fact]
    public void Props_carry_their_visibility_into_the_next_timeline_and_a_branch_starts_as_the_choice_left_them()
    {
        var (host, stage, compiler, _) = Fixture();
        var ledger = stage.Prop("Ledger");
        var shown = compiler.Compile("shown", [new Prop("Ledger", true), new Beat(1.0)], LevelSignals.Choice);
        var atChoice = new Dictionary<string, bool>(compiler.PropsShown);
        // Put away on the very last beat, then a timeline that never names the ledger.
        var putAway = compiler.Compile("put away", [new Beat(1.0), new Prop("Ledger", false)], LevelSignals.Win);
        var next = compiler.Compile("next", [new Beat(1.0)], LevelSignals.Choice);
        var branch = compiler.Compile("branch", [new Beat(1.0)], LevelSignals.Fail, startProps: atChoice);

        var player = host.World.CreateObject("Director").AddComponent<TimelinePlayer>(p => p.WrapMode = TimelineWrapMode.Hold);
        bool ShownAfter(TimelineAsset asset)
        {
            player.Asset = asset;
            player.Play();
            host.RunFor(asset.Duration + 0.2);
            return ledger.ActiveSelf;
        }
        Assert.True(ShownAfter(shown));
        ShownAfter(putAway);
        Assert.False(ShownAfter(next), "the ledger put away at the end of one timeline stays away in the next");
        Assert.True(ShownAfter(branch), "a branch from the choice shows the ledger the choice showed");
    }

    [Fact]
    public void A_cue_naming_something_the_set_lacks_is_refused_with_its_name()
    {
        var (_, _, compiler, _) = Fixture();
        var e = Assert.Throws<InvalidOperationException>(() => compiler.Compile("t", [new Say("Eli", "Hi", 1, "Crane close")], LevelSignals.Choice));
        Assert.Contains("no camera named \"Crane close\"", e.Message, StringComparison.Ordinal);
        e = Assert.Throws<InvalidOperationException>(() => compiler.Compile("t", [new Sound("trumpet")], LevelSignals.Choice));
        Assert.Contains("no sound named \"trumpet\"", e.Message, StringComparison.Ordinal);
    }
}
