/*
 * Declares the chapter as data: ids for its actors, cameras, props and form, standing positions,
 * and a script that refers to them. The script has three sequences, and each plays an intro and
 * then offers a correct and a wrong answer with their own steps. The second also has a rewarded
 * answer, and the third leads into the intake form and is tied to the level's completion.
 * Positions and props carry over from one sequence to the next, so a step often relies on where an
 * earlier one left someone.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using SecondChance.Content.MiniGames;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;

namespace SecondChance.Content.Chapters.BellamGate;

/// <summary>
/// Chapter 3, "Bellam Gate": the prison ship puts in at Bellam, where the warden processes the convicts; Eli talks
/// his way onto the ship for Torvin, where Rourke's people are, and writes his own intake form.
/// </summary>
public static class BellamGateScript
{
    /// <summary>
    /// Only the people new to this chapter are declared here; Eli and Bosun come from CrossingCast
    /// through the static using.
    /// </summary>
    public static readonly ActorId Warden = new("Warden Voss");
    public static readonly ActorId Guard = new("Guard Brand");

    /// <summary>
    /// Shots name these ids directly, and a Say can name one as its last argument so that the cut
    /// comes with the line. A Say without a camera, such as the warden's second line at the table,
    /// asks for no change of view.
    /// </summary>
    public static readonly CameraId WideCamera = new("Quay wide");
    public static readonly CameraId GangwayCamera = new("Gangway");
    public static readonly CameraId DeskCamera = new("Intake desk");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId WardenCamera = new("Warden close");
    public static readonly CameraId GuardCamera = new("Guard close");
    public static readonly CameraId BosunCamera = new("Bosun close");

    /// <summary>
    /// Shown and hidden by Prop steps with true or false. The list appears in the second intro, and
    /// both answers that send Eli on to Torvin take it away again, so it is gone before the intake
    /// sheet appears in the third. A new answer that leads onward has to do the same.
    /// </summary>
    public static readonly PropId ConvictList = new("Convict list");
    public static readonly PropId IntakeSheet = new("Intake sheet");
    public static readonly PropId Irons = new("Irons");

    /// <summary>
    /// The script carries only this id, in the third sequence's MiniGameBranch. The questions and
    /// the title are separate values, so their wording can change without touching the script.
    /// </summary>
    public static readonly MiniGameId IntakeForm = new("Bellam intake form");

    /// <summary>The intake form in the warden's words, answered in Eli's; every answer is his own, so none is wrong.</summary>
    public static readonly FormQuestion[] IntakeQuestions =
    [
        new("Your trade, in your own words?", "Dock worker", "Rope and cargo", "Crane hand", "Honest work"),
        new("Why were you sent here?", "I was framed", "A planted crate", "Rourke's lie", "Bad luck"),
        new("What will you do with your time?", "Clear my name", "Find the proof", "Serve it out", "Stay alive"),
    ];

    public const string IntakeTitle = "BELLAM GATE INTAKE";

    /// <summary>
    /// Eli's place among the convicts. The first intro stops him short of it, at (-2.3, 0, -1.4),
    /// by adding an offset of (-0.9, 0, -1.6); the correct answer then walks him the rest of the
    /// way.
    /// </summary>
    public static readonly Vector3 InLine = new(-1.4f, 0f, 0.2f);
    /// <summary>
    /// Eli stands here from the second sequence on. When he tears up the form, the guard closes in
    /// to (-0.8, 0, -0.4), an offset from this point, so moving the spot moves both men.
    /// </summary>
    public static readonly Vector3 AtTheDesk = new(-0.2f, 0f, 0.1f);
    /// <summary>
    /// Eli's hiding place in the first wrong answer. The guard stops beside him at (-2.5, 0, 2.2)
    /// rather than on the same spot.
    /// </summary>
    public static readonly Vector3 BehindTheCrates = new(-3.4f, 0f, 2.6f);
    /// <summary>
    /// On the other side of Eli from the line, 1.2 further along x than his place at the table.
    /// </summary>
    public static readonly Vector3 GuardAtTheDesk = new(1.0f, 0f, -0.2f);
    /// <summary>
    /// Behind Eli's place in the line: 1.2 less in x and 1.0 less in z, so the two don't overlap.
    /// </summary>
    public static readonly Vector3 BosunAtTheLine = new(-2.6f, 0f, -0.8f);

    /// <summary>
    /// Keep this below the fields above. Static initialisers run in textual order, so a script
    /// moved higher would be built from ids and positions that still hold their default values.
    /// Within a step list, a Walk and the Shot that follows it often share one duration, as in the
    /// 2.0 s walk down the gangway and its 2.0 s camera move; change them as a pair to keep the
    /// figure and the camera together. The correct answer of the third sequence leaves the intake
    /// sheet out for the form, while the wrong one removes it.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The gangway",
            Intro:
            [
                new Shot(WideCamera, 0.6, Cut: true),
                new Sound(BellamSounds.Gulls),
                new Say(Bosun, "Bellam Gate, lads. Mind the plank, it's slick with the storm.", 3.2),
                new Walk(Eli, InLine + new Vector3(-0.9f, 0f, -1.6f), 2.0), new Shot(GangwayCamera, 2.0),
                new Sound(BellamSounds.Gate), new Shake(0.3),
                new Say(Guard, "Convicts! Line up by the wall. Eyes front, mouths shut.", 3.0, GuardCamera),
                new Say(Eli, "The rocks are close. The water's calm now...", 2.6, EliCamera),
            ],
            CorrectAnswer: "Step into line",
            Correct:
            [
                new Walk(Eli, InLine, 1.2), new Turn(Eli, 30f), new Shot(WideCamera, 1.2),
                new Walk(Bosun, BosunAtTheLine, 1.2),
                new Say(Bosun, "Good lad. I bring Torvin its stores by boat. Need me, send word.", 3.0, BosunCamera),
                new Say(Guard, "Marsh! To the warden's table. Move.", 2.4, GuardCamera),
            ],
            WrongAnswer: "Slip behind the crates",
            Wrong:
            [
                new Walk(Eli, BehindTheCrates, 1.6), new Shot(WideCamera, 1.6),
                new Sound(BellamSounds.Whistle),
                new Say(Guard, "Runner! Irons on him!", 2.0, GuardCamera),
                new Walk(Guard, BehindTheCrates + new Vector3(0.9f, 0f, -0.4f), 1.4), new Prop(Irons, true),
                new Say(Warden, "Nobody leaves Bellam but by my pen. Solitary, and no ship for him.", 3.4, WardenCamera),
            ]),
        new SequenceScript(
            "The warden",
            Intro:
            [
                new Walk(Eli, AtTheDesk, 1.6), new Turn(Eli, 50f), new Shot(DeskCamera, 1.6),
                new Prop(ConvictList, true), new Sound(ChapterSounds.Paper),
                new Say(Warden, "Marsh. Port Vell. Five years for a crate, bound for Torvin.", 3.2, WardenCamera),
                new Say(Warden, "Bellam is short of hands at the quarry. I could keep a strong back like yours.", 3.6),
                new Shot(EliCamera, 0.8),
            ],
            CorrectAnswer: "Ask to serve at Torvin",
            Correct:
            [
                new Say(Eli, "My sentence says Torvin, sir. I'll serve it where the judge sent me.", 3.2, EliCamera),
                new Gesture(Warden, CharacterBuilder.Nod),
                new Say(Warden, "A man who reads his papers. Rare, on this quay. Torvin it is.", 3.2, WardenCamera),
                new Prop(ConvictList, false),
            ],
            WrongAnswer: "Boast of your strong back",
            Wrong:
            [
                new Say(Eli, "I can break more stone than any man here.", 2.6, EliCamera),
                new Say(Warden, "Then you'll break it here. Bellam keeps you, all five years.", 3.2, WardenCamera),
                new Gesture(Warden, CharacterBuilder.Slam), new Sound(BellamSounds.Gate), new Shake(0.4),
                new Say(Eli, "But the truth is at Torvin...", 2.2, EliCamera),
            ],
            RewardedAnswer: "Name the foreman Rourke",
            Rewarded:
            [
                new Say(Eli, "The crate I'm jailed for went on to Torvin, signed R. Foreman Rourke.", 3.4, EliCamera),
                new Beat(0.6),
                new Say(Warden, "Rourke. His crates come every month, and half of Torvin's guards are his men.", 3.6, WardenCamera),
                new Say(Warden, "Go digging there and watch your back, Marsh. Torvin it is.", 3.2),
                new Prop(ConvictList, false),
            ]),
        new SequenceScript(
            "The intake form",
            Intro:
            [
                new Prop(IntakeSheet, true), new Sound(ChapterSounds.Paper),
                new Say(Warden, "Every man writes his own intake form. Put it down as you'd say it.", 3.4, WardenCamera),
                new Walk(Guard, GuardAtTheDesk, 1.4), new Shot(DeskCamera, 1.4),
                new Say(Guard, "The pen's on the table. Don't keep the warden waiting.", 2.8, GuardCamera),
                new Shot(EliCamera, 0.6),
            ],
            CorrectAnswer: "Take the pen",
            Correct:
            [
                new Say(Eli, "All right. In my own words, then.", 2.2, EliCamera),
                new Shot(DeskCamera, 0.6), new Sound(ChapterSounds.Paper),
                new Say(Warden, "Three questions. There are no wrong answers here, only yours.", 3.0, WardenCamera),
                new Shot(DeskCamera, 0.6), new Beat(0.4),
            ],
            WrongAnswer: "Tear up the form",
            Wrong:
            [
                new Say(Eli, "I've signed enough papers for a crime I never did.", 2.8, EliCamera),
                new Prop(IntakeSheet, false), new Sound(ChapterSounds.Paper),
                new Say(Warden, "Then Bellam has no record of you, and no record leaves on a ship. Solitary.", 3.6, WardenCamera),
                new Walk(Guard, AtTheDesk + new Vector3(-0.6f, 0f, -0.5f), 1.2),
            ]) { MiniGame = new MiniGameBranch(IntakeForm, SequenceEnd.CompleteLevel) },
    ]);
}
