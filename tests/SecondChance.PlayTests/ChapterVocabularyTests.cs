/*
 * Plays small chapters, built in memory from one or two sequences, through a HeadlessGame that is
 * given them as its story. Declared wraps scenes made by Scene from scripts made by Sequence, and
 * TinySet stages each scene with one actor, one camera and two fake mini-games. The scripts answer
 * the choices, while the tests finish a mini-game themselves by raising its completion event.
 * Progress is read back from the static CutScenesManager.instance, so it belongs to whichever
 * level scene is loaded at that moment.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters;
using SecondChance.Desktop;
using Vesta;
using Vesta.CameraRig;
using Vesta.Rendering;
using Vintor.Core;
using Vintor.Level;

namespace SecondChance.PlayTests;

/// <summary>Test chapters of one declaration each, played through the real program: every hand-on the scripts can say.</summary>
[Collection(PlayCollection.Name)]
public sealed class ChapterVocabularyTests
{
    /// <summary>
    /// A mini-game that counts its starts and never finishes by itself. The level goes on only when
    /// the test invokes onMiniGameCompleted, which lets the test look at the state in between.
    /// </summary>
    private sealed class FakeMiniGame : Behaviour, IMiniGame
    {
        public readonly VestaEvent onMiniGameCompleted = new();
        public int starts;

        public void StartMiniGame() => starts++;
    }

    private static readonly ActorId Bosun = new("Bosun");
    private static readonly CameraId Deck = new("Deck");
    private static readonly MiniGameId Warmup = new("Warmup");
    private static readonly MiniGameId Hammer = new("Hammer");

    private static Stage TinySet(World world, Transform parent, Transform mainCamera)
    {
        var stage = new Stage();
        stage.Actors[Bosun] = world.CreateObject("Bosun", parent);
        var camera = world.CreateObject("Deck", parent);
        camera.Transform.Position = new Vector3(0, 2, -6);
        stage.Cameras[Deck] = camera.AddComponent<VirtualCamera>();
        // Both mini-games are staged in each scene, whether or not its script names them, because
        // a script that names one the set lacks is a content fault.
        foreach (var id in new[] { Warmup, Hammer })
        {
            var game = world.CreateObject(id.Name, parent);
            // Starts inactive, so that finding it active later proves the level switched it on.
            game.SetActive(false);
            var fake = game.AddComponent<FakeMiniGame>();
            // The event registered here is the same object the test invokes, which is how the
            // test's call reaches the level.
            stage.MiniGames[id] = new StagedMiniGame(fake, fake.onMiniGameCompleted);
        }
        return stage;
    }

    /// <summary>
    /// Derives each line from the label and the right answer, so texts differ between sequences and
    /// a script can wait for them: "Hatch" with "Nail it" opens on "Hatch begins" and offers "Nail
    /// it" against "Hatch wrong". The spoken lines last one second each to keep the play short.
    /// </summary>
    private static SequenceScript Sequence(string label, string correct, SequenceEnd then = SequenceEnd.Continue) =>
        new(label, [new Shot(Deck, Cut: true), new Say(Bosun, label + " begins", 1.0)], correct, [new Say(Bosun, correct + "!", 1.0)], label + " wrong", [new Say(Bosun, "No.", 1.0)]) { Then = then };

    private static ChapterScene Scene(SceneName scene, ChapterScript script) => new(scene, TinySet, script, [], WorldPalette.Night);

    private static Chapter Declared(string name, ChapterScene opening, ChapterScene? continuesInto = null, ChapterScene? detour = null) =>
        new(name, () => Sprite.FromFunction("test", 4, 4, (_, _) => Color.White), opening, continuesInto, detour);

    /// <summary>
    /// Finds the fake under the loaded level's manager by the name TinySet gave it. It needs a
    /// level scene to be active; a missing object or component ends the test with a null reference.
    /// </summary>
    private static FakeMiniGame Game(MiniGameId id) =>
        CutScenesManager.instance!.GameObject.Transform.Find(id.Name)!.GetComponent<FakeMiniGame>()!;

    [Fact]
    public void An_opening_mini_game_then_a_correct_answer_into_a_mini_game_that_carries_the_level_into_the_next_scene_which_starts_at_its_time()
    {
        // The hammer branch belongs to the sequence and ends in NextScene, while the warm-up hangs
        // on the script itself and so runs before any sequence.
        var opening = new ChapterScript([Sequence("Hatch", "Nail it") with { MiniGame = new MiniGameBranch(Hammer, SequenceEnd.NextScene) }]) { Opening = new MiniGameBranch(Warmup) };
        var partB = new ChapterScript([Sequence("Flood", "Bail out", SequenceEnd.CompleteLevel) with { StartAt = 0.5 }]);
        Chapter[] chapters = [Declared("The Crossing", Scene(SceneName.ShipSceneA, opening), continuesInto: Scene(SceneName.ShipSceneB, partB))];
        using var game = new HeadlessGame(preview: "1", chapters: chapters);
        var host = game.Host;
        host.RunFor(1);
        // The first entry of the build list is skipped; after the menu, the continuation must come
        // directly behind the chapter's opening scene.
        Assert.Equal(["MainMenu", "ship scene", "ship scene_B(part)"], game.World.Scenes.BuildList.Skip(1).Take(3).Select(s => s.Name));
        var warmup = Game(Warmup);
        // No choice has been answered yet, so this single start comes from the script's opening
        // branch alone.
        Assert.Equal(1, warmup.starts);
        Assert.True(warmup.GameObject.ActiveSelf);

        warmup.onMiniGameCompleted.Invoke();
        game.Play("""
            wait-for "Nail it" 10
            tap "Nail it"
            wait 1.5
            """);
        var hammer = Game(Hammer);
        Assert.Equal(1, hammer.starts);
        // The mini-game is part of the sequence that led into it, so the index stays at 0 while it
        // runs.
        Assert.Equal(0, CutScenesManager.instance!.GetSequence());

        hammer.onMiniGameCompleted.Invoke();
        host.RunUntil(() => game.World.Scenes.ActiveScene.Name == "ship scene_B(part)", 10, "the fade into part B");
        host.Step(2);
        // A start from the beginning would read close to 0. The tenth of a second above 0.5 leaves
        // room for the two frames stepped since the scene became active.
        Assert.InRange(CutScenesManager.instance!.timelinePlayer!.Time, 0.5, 0.6);
        game.Play("""
            wait-for "Bail out" 10
            tap "Bail out"
            wait-for "WELL DONE!" 30
            """);
    }

    [Fact]
    public void Two_levels_share_a_scene_through_its_level_manager_and_a_detour_returns_to_sequence_1()
    {
        // "Tale" is sequence 0 and leaves for the detour; "Vent" is sequence 1, where the level
        // has to pick up again.
        var cell = new ChapterScript([Sequence("Tale", "Listen", SequenceEnd.StartDetour), Sequence("Vent", "Loosen it")]);
        var tale = new ChapterScript([Sequence("Deck", "Sail on", SequenceEnd.EndDetour)]);
        var yard = Scene(SceneName.PrisonExteriorTorvin, new ChapterScript([Sequence("Yard", "Nod")]));
        var fight = Scene(SceneName.PrisonExteriorTorvin, new ChapterScript([Sequence("Fight", "Punch")]));
        Chapter[] chapters =
        [
            Declared("Torvin Yard", yard),
            Declared("Cell Block", Scene(SceneName.PrisonInteriorTorvin, cell), detour: Scene(SceneName.PirateScene, tale)),
            Declared("The Yard Fight", fight),
        ];
        // Level 3 opens the scene that level 1 also uses. Seeing "Punch" and not "Nod" shows that
        // the level number, not the scene, decides which script plays.
        using (var shared = new HeadlessGame(preview: "3", chapters: chapters))
        {
            shared.Play("""
                wait-for "Punch" 10
                expect-scene "Prison_Exterior TORVIN"
                expect-hidden "Nod"
                """);
            Assert.Equal(1, shared.World.Scenes.BuildList.Count(s => s.Name == "Prison_Exterior TORVIN"));
        }

        using var game = new HeadlessGame(preview: "2", chapters: chapters);
        game.Play("""
            wait-for "Listen" 10
            tap "Listen"
            wait-for "Sail on" 20
            expect-scene "Pirate-Story"
            tap "Sail on"
            wait-for "Loosen it" 20
            expect-scene "Prison_Interior TORVIN"
            """);
        // Back from the detour the level stands at "Vent" and is still level 2: the pirate scene
        // did not count as a level of its own.
        Assert.Equal(1, CutScenesManager.instance!.GetSequence());
        Assert.Equal(2, GameData.Instance.CurrentLevel);
    }
}
