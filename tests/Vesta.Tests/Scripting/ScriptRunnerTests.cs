/*
 * Runs small text scripts against a headless two-scene game and checks the runner's end state and
 * failure messages. Game builds the scenes, and Run parses a script and drives it to its end on
 * the same host. AdvertOver lays a cover on top of that game for the close-ad cases, which pass a
 * ScriptHost to the runner. The remaining tests use the layout query and the parser directly,
 * without running a script.
 */
using System.Numerics;
using Vesta.Hosting;
using Vesta.Tweens;
using Vesta.Scripting;
using Vesta.Ui;

namespace Vesta.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>Scene "menu" with a "Play" button that loads "level"; "level" shows a label "Chapter 1".</summary>
    private static HeadlessHost Game()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Add("menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = scene.World.CreateUiObject("PlayButton", canvas.Transform);
            button.RectTransform!.SizeDelta = new Vector2(400, 160);
            button.AddComponent<Image>();
            // This click is the one way to the "level" scene, so a script that reaches it proves
            // that its tap hit the button.
            button.AddComponent<Button>().OnClick.AddListener(() => scene.World.Scenes.LoadScene("level"));
            var label = scene.World.CreateUiObject("Label", button.Transform);
            label.RectTransform!.Stretch();
            // The label fills the button and lies over it, so it gives up raycasts to let a tap on
            // the word reach the button.
            label.AddComponent<Text>(t => { t.Value = "<b>Play</b>"; t.RaycastTarget = false; });
        });
        host.World.Scenes.Add("level", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var title = scene.World.CreateUiObject("Title", canvas.Transform);
            title.RectTransform!.SizeDelta = new Vector2(600, 100);
            title.AddComponent<Text>(t => t.Value = "Chapter 1");
        });
        // The scene is loaded and one frame run before the host is handed out, so scripts start on
        // a menu that has already been through a frame.
        host.World.Scenes.LoadScene("menu");
        host.Step();
        return host;
    }

    private static ScriptRunner Run(HeadlessHost host, string script, double maxSeconds = 120)
    {
        // Parsing comes first, so a malformed script throws here before a frame of it runs.
        var runner = new ScriptRunner(host.World, ScriptParser.Parse(script));
        runner.RunOn(host, maxSeconds);
        return runner;
    }

    [Fact]
    public void A_script_taps_a_button_by_its_label_and_checks_the_next_scene()
    {
        var host = Game();
        // "Play" names the label by its text without the bold tags. The wait after the tap gives
        // the scene change frames to happen in before the expectations look.
        var runner = Run(host, """
            # the first chapter from the menu
            wait-for "Play" 5
            tap "Play"
            wait 0.5
            expect-scene level
            expect-visible "Chapter 1"
            expect-hidden "Play"
            """);
        Assert.Equal(ScriptState.Finished, runner.State);
        Assert.Equal("level", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Taps_at_canvas_points_go_through_the_letterboxed_screen()
    {
        var host = Game();
        // No object is named here, so the point itself has to land on the 400 by 160 button for
        // the level to load.
        var runner = Run(host, """
            tap-at 540 960
            wait 0.2
            expect-scene level
            """);
        Assert.Equal(ScriptState.Finished, runner.State);
    }

    /// <summary>A full-screen cover over the menu, like an advert, whose close button shows after two seconds.</summary>
    private static ScriptHost AdvertOver(HeadlessHost host)
    {
        var world = host.World;
        var cover = world.CreateUiObject("Advert");
        // The cover belongs to no scene, so it outlives the change to "level" and is hidden by its
        // close button alone.
        world.DontDestroyOnLoad(cover);
        // A high sort order draws the cover over the menu canvas, which keeps the default order,
        // and so blocks taps on Play.
        cover.AddComponent<Canvas>(c => c.SortOrder = 100);
        cover.AddComponent<Image>();
        var close = world.CreateUiObject("Close", cover.Transform);
        close.RectTransform!.SizeDelta = new Vector2(150, 150);
        close.AddComponent<Image>();
        close.AddComponent<Button>().OnClick.AddListener(() => cover.SetActive(false));
        close.SetActive(false);
        world.Tweens.DelayedCall(2f, () => close.SetActive(true));
        // The delegate is asked anew each time and has three answers: null once the cover is
        // hidden, an advert without a button during the first two seconds, and an advert with its
        // button after that.
        return new ScriptHost { Advert = () => cover.ActiveSelf ? new AdvertOnScreen(close.ActiveSelf ? close : null) : null };
    }

    /// <summary>
    /// The first script taps while the cover is up and must fail. The second has to last until the
    /// button shows at 2 s, although close-ad is given 1, and its second close-ad finds no advert
    /// and must pass straight on.
    /// </summary>
    [Theory]
    [InlineData("tap Play", ScriptState.Failed)]
    [InlineData("close-ad 1\nclose-ad\nwait 0.2\ntap Play\nwait 0.5\nexpect-scene level", ScriptState.Finished)]
    public void Close_ad_waits_for_the_close_button_of_the_advert_on_screen_and_goes_on_without_one(string script, ScriptState expected)
    {
        var host = Game();
        var runner = new ScriptRunner(host.World, ScriptParser.Parse(script), AdvertOver(host));
        runner.RunOn(host, 60);
        Assert.Equal(expected, runner.State);
        if (expected == ScriptState.Failed) Assert.Contains("\"Play\" is covered by something else", runner.FailureMessage, StringComparison.Ordinal);
    }

    [Fact]
    public void The_layout_check_names_labels_off_the_canvas_too_big_for_their_box_or_over_an_advert()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Anchors and pivot sit at the top left and Y is negated, so callers give positions in
        // canvas units measured right and down. For example, (100, 1000) becomes an anchored
        // position of (100, -1000).
        GameObject Label(string text, Vector2 topLeft, Vector2 size, Transform? parent = null)
        {
            var label = world.CreateUiObject(text, parent ?? canvas.Transform);
            var rect = label.RectTransform!;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
            rect.SizeDelta = size;
            label.AddComponent<Text>(t => { t.Value = text; t.FontSize = 40f; });
            return label;
        }
        Label("Fits", new Vector2(100, 1000), new Vector2(600, 60));
        // It spans x from 900 to 1300 and so crosses the right edge, while "Fits" ends at 700.
        Label("Off the edge", new Vector2(900, 1000), new Vector2(400, 60));
        Label("A line far too long for a box this narrow", new Vector2(100, 1200), new Vector2(300, 50));
        // It covers x 300 to 700 and y 100 to 160, wholly inside the advert's 200 to 900 by 0 to
        // 500.
        Label("Under the advert", new Vector2(300, 100), new Vector2(400, 60));
        var advert = Label("Advert copy", new Vector2(200, 0), new Vector2(700, 500));
        host.Step();

        var faults = ScreenQuery.LayoutFaults(world, [advert]);
        // The exact count also shows that "Fits" and the advert's own label are not reported.
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.StartsWith("\"Off the edge\" leaves the canvas", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("\"A line far too long for a box this narrow\" does not fit its box", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.StartsWith("\"Under the advert\" overlaps the advert Advert copy", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each pair is a script and a fragment its failure message must hold. The first has a passing
    /// line ahead of the bad one, so the reported number must be 2, and the last finds its target
    /// by object name instead of by label.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "wait 0.1\nexpect-visible \"Settings\"", "script line 2: expect-visible \"Settings\": \"Settings\" is not visible" },
        { "expect-scene level", "the active scene is \"menu\", not \"level\"" },
        { "wait-for Nowhere 1", "\"Nowhere\" was not found within 1 s" },
        { "expect-hidden PlayButton", "\"PlayButton\" is visible" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_expectation_names_the_line_and_what_was_on_screen(string script, string expected)
    {
        var runner = Run(Game(), script);
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains(expected, runner.FailureMessage, StringComparison.Ordinal);
        // Each script fails while still on the menu, so the report lists that scene's one text,
        // stripped of its tags.
        Assert.Contains("visible texts: \"Play\"", runner.FailureMessage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The case with two leading newlines shows that blank lines count towards the reported line
    /// number.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown command \"jump\"")]
    [InlineData("\n\nwait", "line 3: \"wait\" does not match \"wait SECONDS\"")]
    [InlineData("tap-at 10 ten", "\"ten\" is not a number")]
    [InlineData("tap \"Play", "a quote is not closed")]
    public void Bad_scripts_are_refused_before_they_run(string script, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptParser.Parse(script));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Quoted_targets_keep_their_spaces_and_comments_are_dropped()
    {
        var commands = ScriptParser.Parse("tap \"No thanks\"   # decline\n  # only a comment\nquit");
        Assert.Equal(2, commands.Count);
        Assert.Equal("No thanks", commands[0].Arguments[0]);
        Assert.Equal(3, commands[1].LineNumber);
    }
}
