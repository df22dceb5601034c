/*
 * Checks the story's content from two sides. The first theory opens each scene listed by
 * ChapterLevel.Of, runs it for five seconds and expects no logged error. The second damages a copy
 * of the first chapter in one place, runs GameProgram.Run with standard error captured, and
 * compares exit code and message. The copies are made with "with" expressions, so the shared story
 * chapters stay as they are.
 */
using System.Numerics;
using SecondChance.Content.Audio;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>Every scene of the build order builds clean, and a content fault stops the program with exit code 5 and one located line.</summary>
[Collection(PlayCollection.Name)]
public sealed class ContentFaultTests
{
    /// <summary>
    /// The expected messages quote this chapter's scene, title and first sequence, so putting
    /// another chapter first in the story means rewriting them.
    /// </summary>
    private static Chapter Trial => StoryChapters.All[0];

    /// <summary>Each chapter scene, opened at its level: a level number for an opening scene, the scene's name for a continuation or a detour.</summary>
    public static TheoryData<string, string> LevelScenes()
    {
        var data = new TheoryData<string, string>();
        foreach (var level in ChapterLevel.Of(StoryChapters.All))
        {
            var scene = level.Scene.Scene.ToSceneName();
            // A level number also tells apart two levels that share one scene, which a scene name
            // could not. The number is written in the invariant culture so the target reads the
            // same on any machine.
            data.Add(level.Scene == level.Chapter.Opening ? level.LevelNo.ToString(System.Globalization.CultureInfo.InvariantCulture) : scene, scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Every_level_scene_of_the_build_order_builds_and_plays_its_first_seconds_without_an_error(string target, string scene)
    {
        // The preview target goes straight to the scene, so a continuation or detour is tested
        // without playing what leads to it.
        using var game = new HeadlessGame(preview: target);
        game.Host.RunFor(5);
        Assert.Equal(scene, game.World.Scenes.ActiveScene.Name);
        // Reaching the right scene is not enough: the world counts exceptions and logged errors,
        // and both counts have to be read to notice them.
        Assert.Equal(0, game.World.UnhandledExceptionCount);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    /// <summary>Chapter 1 with <paramref name="cue"/> put in as the third cue of its first intro.</summary>
    private static Chapter WithCue(Cue cue, IReadOnlyList<SoundId>? sounds = null)
    {
        // ToList makes a new list, so replacing its first entry leaves the chapter's own script
        // untouched.
        var sequences = Trial.Opening.Script.Sequences.ToList();
        var first = sequences[0];
        // Two cues stay in front, which puts the new one at index 2, reported as "cue 3". The
        // intro needs at least two cues for that number to hold.
        sequences[0] = first with { Intro = [.. first.Intro.Take(2), cue, .. first.Intro.Skip(2)] };
        // Without a list of its own the copy keeps the scene's sounds; only the sound fault passes
        // a shorter one.
        return Trial with { Opening = Trial.Opening with { Script = new ChapterScript(sequences), Sounds = sounds ?? Trial.Opening.Sounds } };
    }

    /// <summary>
    /// Where the fault lies, as the program words it: level and cue are counted from 1, the
    /// sequence from 0.
    /// </summary>
    private const string FirstIntro = "Scene \"court room final\", level 1 \"The Trial\", sequence 0 \"The charge\", timeline \"The charge: intro\", cue 3 ";

    public static TheoryData<string, string> Faults => new()
    {
        { "camera", FirstIntro + "Shot { Seconds = 0, Camera = Judge clse, Cut = False }: the set has no camera named \"Judge clse\"." },
        { "actor", FirstIntro + "Walk { Seconds = 1, Actor = Bailif, To = <0, 0, 0>, Parallel = True }: the set has no actor named \"Bailif\"." },
        { "prop", FirstIntro + "Prop { Seconds = 0, Item = Ledgr, Visible = True }: the set has no prop named \"Ledgr\"." },
        { "sound", FirstIntro + "Sound { Seconds = 0, Effect = murmur }: the sound \"murmur\" is not among the chapter scene's sounds." },
        { "gesture", FirstIntro + "Gesture { Seconds = 0, Actor = Judge Harlan, Move = Slap }: the actor \"Judge Harlan\" has no gesture \"Slap\"." },
        { "mini-game", "Scene \"court room final\", level 1 \"The Trial\", sequence 0 \"The charge\": the set has no mini-game named \"Hammer\"." },
        { "set", "Scene \"court room final\", level 1 \"The Trial\": InvalidOperationException: the crane is missing" },
        { "continuation", "Chapter \"Second\": it goes on from \"ship scene\" into \"court room final\", which another chapter already placed elsewhere in the build order." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_content_fault_stops_the_program_with_exit_code_5_and_one_line_naming_where_it_lies(string fault, string expected)
    {
        var judge = new ActorId("Judge Harlan");
        // Each arm breaks one thing. Most name something the set lacks; the sound arm uses an
        // existing sound but leaves it out of the scene's list. The last arm is "continuation":
        // the second chapter opens on the ship and goes on into the court room, which the first
        // chapter has already placed.
        Chapter[] chapters = fault switch
        {
            "camera" => [WithCue(new Shot(new CameraId("Judge clse")))],
            "actor" => [WithCue(new Walk(new ActorId("Bailif"), Vector3.Zero, 1))],
            "prop" => [WithCue(new Prop(new PropId("Ledgr"), true))],
            "sound" => [WithCue(new Sound(ChapterSounds.Murmur), sounds: [ChapterSounds.Gavel, ChapterSounds.Paper])],
            "gesture" => [WithCue(new Gesture(judge, new GestureId("Slap")))],
            "mini-game" => [Trial with { Opening = Trial.Opening with { Script = new ChapterScript([Trial.Opening.Script.Sequences[0] with { MiniGame = new MiniGameBranch(new MiniGameId("Hammer")) }]) } }],
            "set" => [Trial with { Opening = Trial.Opening with { Set = (_, _, _) => throw new InvalidOperationException("the crane is missing") } }],
            _ => [Trial, Trial with { Name = "Second", Opening = Trial.Opening with { Scene = SceneName.ShipSceneA }, ContinuesInto = Trial.Opening }],
        };
        var error = new StringWriter();
        var previous = Console.Error;
        // Console.Error belongs to the whole process, so the former writer is kept and put back in
        // the finally block even when the run throws.
        Console.SetError(error);
        int code;
        var data = Directory.CreateTempSubdirectory("secondchance-fault").FullName;
        try
        {
            // Static state is reset before the run, so nothing left by an earlier test takes part,
            // and again afterwards for the next one.
            SystemState.ResetAll();
            code = GameProgram.Run(new DesktopOptions { Headless = true, DataDir = data, Seconds = 5, Preview = "1" }, TextWriter.Null, chapters);
        }
        finally
        {
            Console.SetError(previous);
            SystemState.ResetAll();
            Directory.Delete(data, recursive: true);
        }
        Assert.Equal(GameProgram.ContentExitCode, code);
        // Compares the whole captured text, so a second line or a stack trace fails the test as
        // surely as a wrong message.
        Assert.Equal($"SecondChance.Desktop: {expected}{Environment.NewLine}", error.ToString());
    }
}
