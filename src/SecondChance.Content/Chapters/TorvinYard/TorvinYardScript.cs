/*
 * Describes the yard chapter as data: handles for cameras, props and the hoop, the marks where
 * characters stand, and a script of three sequences that uses them. Each sequence plays an intro
 * up to a choice, then the cues of the chosen answer. The first also offers a rewarded answer, and
 * the second's correct answer leads into the hoop mini-game, whose success the third takes for
 * granted. The set has to place what the handles name, since a stage lookup throws on a missing
 * one.
 */
using System.Numerics;
using SecondChance.Content.Art;
using static SecondChance.Content.Chapters.TorvinYard.YardCast;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>Chapter 4, "Torvin Yard": Eli's first day in the yard, where he meets Moss and takes Dray's dare at the hoop.</summary>
public static class TorvinYardScript
{
    /// <summary>
    /// The handles and marks must stay above Script: static initialisers run in textual order, so a
    /// handle declared below it would still be null, and a mark still zero, when the cues are
    /// created.
    /// </summary>
    public static readonly CameraId WideCamera = new("Yard wide");
    public static readonly CameraId GateCamera = new("Gate");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId MossCamera = new("Moss close");
    public static readonly CameraId DrayCamera = new("Dray close");
    public static readonly CameraId GuardCamera = new("Guard close");
    /// <summary>
    /// Ends the cues before the throw and opens the next sequence with a cut, so the view is the
    /// same on both sides of the mini-game.
    /// </summary>
    public static readonly CameraId ThrowCamera = new("Behind the throw");

    /// <summary>
    /// Shown and hidden again within the rewarded branch, so it does not linger into the dare.
    /// </summary>
    public static readonly PropId Ration = new("Bread ration");
    /// <summary>
    /// Hidden when Eli asks for the ball; no later cue in this script shows it again.
    /// </summary>
    public static readonly PropId DrayBall = new("Dray's ball");

    public static readonly MiniGameId Hoop = new("Torvin yard hoop");

    /// <summary>
    /// Serves two wrong answers: Eli's challenge to the yard and Dray's walk away after the refused
    /// dare.
    /// </summary>
    public static readonly Vector3 YardMiddle = new(-0.4f, 0f, 0.2f);
    /// <summary>
    /// Both good answers of the first sequence bring Eli here, so the dare can begin from one
    /// position whichever was chosen. He returns here to ask about Dray.
    /// </summary>
    public static readonly Vector3 BesideMoss = new(-2.7f, 0f, 1.0f);
    /// <summary>
    /// About 1.4 units from BesideMoss (1.2 along x, 0.7 along z), so moving one mark means
    /// checking the other.
    /// </summary>
    public static readonly Vector3 DrayBeforeEli = new(-1.5f, 0f, 0.3f);
    /// <summary>
    /// Eli turns to 90 degrees here before the view goes behind the throw.
    /// </summary>
    public static readonly Vector3 ThrowMark = new(-2.95f, 0f, -0.15f);
    /// <summary>
    /// Dray waits here during the throw and comes back after his threat.
    /// </summary>
    public static readonly Vector3 DrayByTheHoop = new(2.6f, 0f, 1.5f);
    /// <summary>
    /// About 1.4 units from YardMiddle, where Eli stands when the guard steps in.
    /// </summary>
    public static readonly Vector3 GuardInTheYard = new(-1.2f, 0f, -0.9f);
    /// <summary>
    /// The correct and rewarded answers both send the guard here, clearing him from the yard before
    /// the dare.
    /// </summary>
    public static readonly Vector3 GuardPost = new(2.6f, 0f, -2.4f);

    /// <summary>
    /// Many walks are paired with a wide shot of equal length, such as 1.6 and 1.6 for Eli's walk
    /// to the yard's middle, so change both together. Lines without a camera come after a cue that
    /// has already set the view. The turn before the throw passes Parallel: false, unlike the other
    /// turns. No sequence sets Then, so the default Continue applies, and the level is complete
    /// after the third.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The new fish",
            Intro:
            [
                new Shot(GateCamera, 0.6, Cut: true),
                new Sound(YardSounds.Whistle),
                new Walk(Eli, new Vector3(-1.6f, 0f, -1.6f), 2.2), new Walk(Guard, new Vector3(-0.7f, 0f, -1.9f), 2.2),
                new Say(Guard, "Torvin yard, Marsh. Keep your head down and your mouth shut.", 3.4, GuardCamera),
                new Shot(WideCamera, 0.8),
                new Say(Dray, "Fresh fish! Look at those soft dock hands.", 2.8, DrayCamera),
                new Sound(YardSounds.Jeer),
                new Say(Moss, "Over here, Port Vell. The wall is the safest seat in the yard.", 3.4, MossCamera),
                new Turn(Eli, -120f, 0.5), new Gesture(Eli, CharacterBuilder.Afraid),
                new Say(Eli, "Every eye in this yard is on me.", 2.4, EliCamera),
            ],
            CorrectAnswer: "Sit by the old sailor",
            Correct:
            [
                new Walk(Eli, BesideMoss, 1.8), new Walk(Guard, GuardPost, 2.4), new Shot(WideCamera, 1.8), new Gesture(Eli, CharacterBuilder.Relieved),
                new Say(Moss, "Dock hands, I was right. They shipped you from Port Vell?", 3.0, MossCamera),
                new Say(Eli, "Eli Marsh. Five years, for a crate I never touched.", 3.0, EliCamera),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Everyone in here never touched a thing, lad.", 2.6, MossCamera),
            ],
            WrongAnswer: "Stare down the whole yard",
            Wrong:
            [
                new Walk(Eli, YardMiddle, 1.6), new Shot(WideCamera, 1.6), new Gesture(Eli, CharacterBuilder.Angry),
                new Say(Eli, "Go on, then. Who wants to try the new man?", 2.8, EliCamera),
                new Sound(YardSounds.Jeer),
                new Say(Dray, "Ha! This one wants to bleed on his first day.", 2.6, DrayCamera),
                new Sound(YardSounds.Whistle), new Walk(Guard, GuardInTheYard, 1.2),
                new Gesture(Guard, CharacterBuilder.Angry),
                new Say(Guard, "Trouble already, Marsh? A week in the hole, then.", 3.0, GuardCamera),
                new Walk(Eli, YardGrounds.CellDoor, 2.2), new Walk(Guard, YardGrounds.CellDoor + new Vector3(0.8f, 0f, -0.4f), 2.2),
                new Beat(2.0),
            ],
            RewardedAnswer: "Share your bread with Moss",
            Rewarded:
            [
                new Walk(Eli, BesideMoss, 1.8), new Walk(Guard, GuardPost, 2.4), new Shot(WideCamera, 1.8),
                new Prop(Ration, true),
                new Say(Eli, "Here. They gave me more than I can eat.", 2.6, EliCamera),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Bread, freely given! Now there's a lad raised right.", 3.0, MossCamera),
                new Prop(Ration, false),
                new Say(Moss, "Stick by me. I know which men in this yard bite.", 3.0),
            ]),
        new SequenceScript(
            "The dare",
            Intro:
            [
                new Shot(MossCamera, 0.4),
                new Say(Moss, "Name's Moss. Forty years at sea, and ten in this yard.", 3.2),
                new Sound(YardSounds.Bounce),
                new Walk(Dray, DrayBeforeEli, 2.0), new Shot(WideCamera, 2.0),
                new Turn(Eli, 150f, 0.5),
                new Say(Dray, "Yard rule, fish: the new man takes one shot at the hoop.", 3.2, DrayCamera),
                new Say(Dray, "Sink it and you eat with us. Miss it and you scrub the showers till spring.", 3.8, WideCamera),
                new Say(Moss, "Don't look at the crowd, lad. Look at the rim.", 2.8, MossCamera),
            ],
            CorrectAnswer: "Take the shot",
            Correct:
            [
                new Say(Eli, "Give me the ball.", 1.8, EliCamera),
                new Prop(DrayBall, false), new Sound(YardSounds.Bounce),
                new Walk(Dray, DrayByTheHoop, 1.8),
                new Walk(Eli, ThrowMark, 1.6), new Shot(WideCamera, 1.6),
                new Turn(Eli, 90f, 0.4, Parallel: false),
                new Shot(ThrowCamera, 0.8),
                new Say(Dray, "Let's see it, fish.", 1.8),
                // The caption goes before the throw, so it covers neither the thrower nor the hint.
                new Beat(0.5),
            ],
            WrongAnswer: "Tell him to get lost",
            Wrong:
            [
                new Say(Eli, "Play your own games, Dray. I'm not your fish.", 2.8, EliCamera),
                new Sound(YardSounds.Jeer),
                new Say(Dray, "No shot, no seat. Showers, every night, till spring.", 3.2, DrayCamera),
                new Walk(Dray, YardMiddle, 1.4), new Shot(WideCamera, 1.4),
                new Say(Moss, "You made the worst enemy in Torvin, lad.", 2.8, MossCamera),
            ])
        {
            // Makes the correct cues above the timeline that starts the hoop at its end, so Then
            // is ignored for this sequence. The sequence that follows opens with the ball dropping
            // through the net and must stay directly after this one.
            MiniGame = new MiniGameBranch(Hoop),
        },
        new SequenceScript(
            "One of the yard",
            Intro:
            [
                // The throw's shot holds while the ball drops through the net.
                new Shot(ThrowCamera, 1.1, Cut: true),
                new Sound(YardSounds.Cheer),
                new Shot(WideCamera, 1.2),
                new Turn(Eli, -120f, 0.5),
                new Gesture(Eli, CharacterBuilder.Relieved), new Gesture(Moss, CharacterBuilder.Relieved),
                new Say(Moss, "Clean through the rim! The yard will remember that.", 3.0, MossCamera),
                new Walk(Dray, new Vector3(-1.8f, 0f, -0.6f), 2.0),
                new Gesture(Dray, CharacterBuilder.Angry),
                new Say(Dray, "A lucky shot. My cousin Rourke sends his regards, Marsh.", 3.4, DrayCamera),
                new Gesture(Eli, CharacterBuilder.Afraid),
                new Say(Eli, "Rourke? The foreman is your cousin?", 2.4, EliCamera),
                new Say(Dray, "Watch your back in my yard.", 2.2, DrayCamera),
                new Walk(Dray, DrayByTheHoop, 2.2), new Shot(WideCamera, 2.2),
            ],
            CorrectAnswer: "Ask Moss about Dray",
            Correct:
            [
                new Walk(Eli, BesideMoss, 1.2),
                new Say(Eli, "Who is he, Moss? Really?", 2.2, EliCamera),
                new Say(Moss, "Rourke's eyes in here. Keep close to me, and keep your eyes open.", 3.6, MossCamera),
                new Sound(YardSounds.Bell),
                new Say(Guard, "Yard time's over! Inside, all of you!", 2.6, GuardCamera),
                new Walk(Moss, YardGrounds.CellDoor, 2.4), new Walk(Eli, YardGrounds.CellDoor + new Vector3(0.6f, 0f, -0.5f), 2.4),
                new Shot(WideCamera, 2.4),
            ],
            WrongAnswer: "Go after Dray",
            Wrong:
            [
                new Walk(Eli, new Vector3(1.6f, 0f, 0.9f), 1.4), new Shot(WideCamera, 1.4),
                new Say(Eli, "Hey! What did Rourke tell you?", 2.2, EliCamera),
                new Sound(YardSounds.Whistle), new Walk(Guard, new Vector3(0.6f, 0f, 0.2f), 1.2),
                new Gesture(Guard, CharacterBuilder.Angry),
                new Say(Guard, "Fighting in my yard on your first day? Solitary, Marsh.", 3.2, GuardCamera),
                new Say(Moss, "Rourke's cousin needed one day. Just one.", 2.8, MossCamera),
            ]),
    ]);
}
