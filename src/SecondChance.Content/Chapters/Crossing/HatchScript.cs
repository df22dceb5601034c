/*
 * Holds the hatch scene as data: ids, marks and one sequence whose correct answer leads into the
 * hammer mini-game. Eli and the bosun take their ids from CrossingCast; the rest are declared
 * here, and HatchSet stages an object for each under the same id. The water's heights are marks
 * too, so the flood is played with ordinary Walk cues.
 */
using System.Numerics;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>
/// Chapter 2, "The Crossing", part B at the bow: the sea breaks over the cargo hatch and the hold floods; Eli
/// slams the cover down and nails it shut, and the ship rides out the storm.
/// </summary>
public static class HatchScript
{
    public static readonly ActorId Sailor = new("Sailor Finn");

    /// <summary>The floodwater in the hold, moved as an actor is: it rises while nobody shuts the hatch.</summary>
    public static readonly ActorId Floodwater = new("Floodwater");

    public static readonly CameraId WideCamera = new("Bow wide");
    /// <summary>
    /// Fixed and aimed below the deck, through the opening, so the rising water shows.
    /// </summary>
    public static readonly CameraId HoldCamera = new("Into the hold");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId BosunCamera = new("Bosun close");
    public static readonly CameraId SailorCamera = new("Sailor close");
    /// <summary>
    /// Must be the view the correct answer ends on, since the shake for the nail strikes is
    /// attached to this camera.
    /// </summary>
    public static readonly CameraId BattenCamera = new("Over the batten");

    /// <summary>
    /// Open and shut are two separate objects for one cover, so a cue that hides one must be paired
    /// with a cue that shows the other. The scene starts with this one visible.
    /// </summary>
    public static readonly PropId CoverOpen = new("Hatch cover open");
    public static readonly PropId CoverShut = new("Hatch cover shut");
    /// <summary>
    /// Hidden at the start. The intro shows it for one line and hides it; the wrong answer shows it
    /// again and leaves it up.
    /// </summary>
    public static readonly PropId GreenWater = new("Green water");

    /// <summary>
    /// Links the sequence's branch to the game the set stages under this id; both must use the same
    /// one.
    /// </summary>
    public static readonly MiniGameId Hammer = new("Crossing hammer");

    /// <summary>
    /// The cargo's tops are at y -1.75 to -1.55, so it stands partly clear of the water here and is
    /// covered at WaterRising.
    /// </summary>
    public static readonly Vector3 WaterLow = new(0f, -1.9f, 0f);
    public static readonly Vector3 WaterRising = new(0f, -1.1f, 0f);
    /// <summary>
    /// Above the deck (y 0) but below the coaming's top edge (y 0.3), so the hold looks brim-full
    /// without spilling over.
    /// </summary>
    public static readonly Vector3 WaterAtTheCoaming = new(0f, 0.1f, 0f);
    public static readonly Vector3 EliAtCover = new(-1.0f, 0f, 0.9f);
    /// <summary>
    /// On the port deck beside the hatch. The Turn to 60 that follows the walk faces him back
    /// across it, towards +X.
    /// </summary>
    public static readonly Vector3 EliOverNails = new(-1.6f, 0f, -0.4f);
    public static readonly Vector3 EliAtLadder = new(-2.8f, 0f, -3.4f);

    /// <summary>
    /// Must stay below the fields it reads, as static initialisers run in order. The correct cues
    /// are only the lead-in: the mini-game attached to the sequence follows them, and finishing it
    /// completes the level.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The hold floods",
            Intro:
            [
                new Shot(WideCamera, 0.6, Cut: true),
                new Sound(CrossingSounds.Wave), new Prop(GreenWater, true), new Shake(0.6),
                new Say(Sailor, "Green water over the bow! It's pouring down the hatch!", 3.0, SailorCamera),
                new Prop(GreenWater, false),
                new Walk(Floodwater, WaterRising, 3.0), new Shot(HoldCamera, 0.4),
                new Say(Bosun, "The hatch cover's torn loose. If the hold fills, we go down with it!", 3.4),
                new Say(Bosun, "Marsh! You know cargo. What do we do?", 2.4, BosunCamera),
                new Shot(EliCamera, 0.6),
            ],
            CorrectAnswer: "Nail the hatch shut",
            Correct:
            [
                new Say(Eli, "Get the cover down and batten it. I'll drive the nails.", 3.0, EliCamera),
                new Walk(Eli, EliAtCover, 1.0), new Shot(WideCamera, 1.0),
                new Prop(CoverOpen, false), new Prop(CoverShut, true), new Sound(CrossingSounds.Slam), new Shake(0.4),
                new Walk(Eli, EliOverNails, 0.8), new Turn(Eli, 60f),
                new Say(Bosun, "Here, the hammer. Every nail, lad, and be quick!", 2.6, BosunCamera),
                new Shot(BattenCamera, 0.8), new Beat(0.4),
            ],
            WrongAnswer: "Run for the ladder",
            Wrong:
            [
                new Say(Eli, "Forget the hatch. I'm getting clear!", 2.2, EliCamera),
                new Walk(Eli, EliAtLadder, 1.4), new Shot(WideCamera, 1.4),
                new Sound(CrossingSounds.Wave), new Prop(GreenWater, true), new Shake(0.6),
                new Walk(Floodwater, WaterAtTheCoaming, 2.0), new Shot(HoldCamera, 2.0),
                new Say(Bosun, "She's filling! Abandon the hold!", 2.4, BosunCamera),
            ]) { MiniGame = new MiniGameBranch(Hammer, SequenceEnd.CompleteLevel) },
    ]);
}
